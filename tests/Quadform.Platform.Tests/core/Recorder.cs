/*
 * Logs component callbacks as "label:callback" strings so that tests can compare the exact order
 * of calls, across several components when they are given the same journal list.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Core;

/// <summary>Writes every callback it gets, tagged with its label, into a shared journal.</summary>
internal class Recorder : Component
{
    public List<string> journal = new();
    public string label = "";
    public Action<Recorder>? onFrame;
    /// <summary>
    /// While this is off, fixed steps leave no entry, so expected lists need not allow for accrued
    /// time.
    /// </summary>
    public bool recordFixed;

    void Note(string what) => journal.Add(label + ":" + what);
    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStart() => Note("start");
    /// <summary>
    /// The note comes before the hook, so the entry stays even when the hook throws.
    /// </summary>
    protected internal override void OnFrame() { Note("frame"); onFrame?.Invoke(this); }
    protected internal override void OnLateFrame() => Note("late");
    protected internal override void OnFixedStep() { if (recordFixed) Note("fixed"); }
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnGui() => Note("gui");
}
