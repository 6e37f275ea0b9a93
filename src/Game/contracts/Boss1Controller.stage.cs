namespace Nimbral;

/// <summary>The first boss.</summary>
public partial class Boss1Controller : Behaviour { }
