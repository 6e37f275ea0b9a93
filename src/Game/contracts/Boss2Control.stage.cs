namespace Nimbral;

/// <summary>The second boss.</summary>
public partial class Boss2Control : Behaviour { }
