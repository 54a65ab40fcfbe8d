namespace Orbiqa.Engine.Tests.Support;

/// <summary>Writes every lifecycle and pointer call it gets into a journal; delayed calls by name too.</summary>
public class Recorder : Behaviour
{
    public Journal Journal { get; init; } = new();
    public string Label { get; init; } = "";

    void Note(string what) => Journal.Add(Label + ":" + what);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnTap() => Note("OnTap");
    protected internal override void OnSecondaryTap() => Note("OnSecondaryTap");

    // Targets of Invoke by name.
    void Ping() => Note("Ping");
    void Pong() => Note("Pong");
}
