namespace Nimbral;

/// <summary>The fourth boss.</summary>
public partial class Boss4Control : Behaviour { }
