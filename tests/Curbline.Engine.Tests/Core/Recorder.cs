/*
 * Writes each hook as "Label.call", so recorders that share a list leave one ordered trace.
 */
using Curbline.Engine.Core;

namespace Curbline.Engine.Tests.Core;

/// <summary>A behaviour that writes each lifecycle call it gets into a shared journal.</summary>
sealed class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder begins with its own list; set the shared one while configuring, or the
    /// creation entries are lost to the test.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "";

    void Note(string call) => Journal.Add($"{Label}.{call}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStarted() => Note("started");
    protected override void OnFrame() => Note("frame");
    protected override void OnAfterFrame() => Note("after");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
}
