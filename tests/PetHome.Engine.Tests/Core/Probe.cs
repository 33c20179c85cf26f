/*
 * Turns engine callbacks into "label.Handler" strings in call order, so a test can compare a whole
 * sequence with a list.
 */
using System.Collections;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Shared by all probes and kept between tests, so a test must clear it before relying on its
    /// contents.
    /// </summary>
    public static readonly List<string> Journal = [];
    public string label = "p";

    protected override void Awake() => Journal.Add(label + ".Awake");

    protected override void OnEnable() => Journal.Add(label + ".OnEnable");

    protected override void Start() => Journal.Add(label + ".Start");

    protected override void Update() => Journal.Add(label + ".Update");

    protected override void FixedUpdate() => Journal.Add(label + ".FixedUpdate");

    protected override void LateUpdate() => Journal.Add(label + ".LateUpdate");

    protected override void OnDisable() => Journal.Add(label + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(label + ".OnDestroy");

    /// <summary>
    /// Called by name through Invoke, so the name must stay.
    /// </summary>
    public void Ping() => Journal.Add(label + ".Ping");

    /// <summary>
    /// "before" is written when the routine starts, "after" only if the wait finishes.
    /// </summary>
    public IEnumerator Waits(YieldInstruction wait)
    {
        Journal.Add(label + ".before");
        yield return wait;
        Journal.Add(label + ".after");
    }
}
