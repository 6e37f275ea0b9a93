namespace Nimbral;

/// <summary>The third boss.</summary>
public partial class Boss3Control : Behaviour { }
