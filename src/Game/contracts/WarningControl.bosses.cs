namespace Nimbral;

/// <summary>The boss warning banner; the bosses show its object as they enter.</summary>
public partial class WarningControl : Behaviour { }
