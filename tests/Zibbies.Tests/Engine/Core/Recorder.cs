/*
 * Turns lifecycle calls into "Label.Method" entries, so a test that hands the same list to several
 * components can read the order across them.
 */
using Zibbies.Engine;

namespace Zibbies.Tests.Engine.Core;

/// <summary>A component that writes every lifecycle call into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public bool ThrowInUpdate { get; set; }

    protected override void Awake() => Journal.Add(Label + ".Awake");

    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected override void Start() => Journal.Add(Label + ".Start");

    protected override void Update()
    {
        // The entry is written before the throw, so a failing update still shows up in the
        // journal.
        Journal.Add(Label + ".Update");
        if (ThrowInUpdate) throw new InvalidOperationException("boom");
    }

    protected override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
