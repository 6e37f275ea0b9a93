global using Nimbral.Engine;
global using Random = Nimbral.Engine.Random;
global using Debug = Nimbral.Engine.Debug;
