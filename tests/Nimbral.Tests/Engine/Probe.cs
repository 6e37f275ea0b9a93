/*
 * Records the order of engine callbacks: each override appends the label, a dot and a short name
 * to the journal, so probes given the same list show their calls interleaved.
 */
namespace Nimbral.Tests.Engine;

/// <summary>A behaviour that writes every callback it gets into a shared journal.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Starts as a list of the probe's own; a test shares one by assigning it to several probes.
    /// </summary>
    public List<string> journal = new();
    public string label = "p";

    void Note(string what) => journal.Add(label + "." + what);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("Quit");
    /// <summary>
    /// The bool joins as text, giving "p.PauseTrue" or "p.PauseFalse".
    /// </summary>
    protected override void OnApplicationPause(bool pause) => Note("Pause" + pause);
}
