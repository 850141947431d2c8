/*
 * Turns engine callbacks into text lines, so tests can assert which ones ran and in what order.
 * Note joins Label and the call name and appends the line to Journal, which several probes may
 * share; with a null Journal the line is dropped. Awake, OnEnable, Start and Update write their
 * line before they run the optional hook, so whatever a hook journals comes after it.
 */
using System.Collections;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal, as "Name.Call".</summary>
public sealed class Probe : Behaviour
{
    // Clones write into the same journal as their original: cloning would copy a list.
    [SharedOnClone]
    public Journal? Journal;
    public string Label = "";
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnEnabled;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;

    private void Note(string call) => Journal?.Add($"{Label}.{call}");

    protected internal override void Awake()
    {
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable()
    {
        Note("OnEnable");
        OnEnabled?.Invoke(this);
    }

    protected internal override void Start()
    {
        Note("Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationFocus(bool hasFocus) => Note(hasFocus ? "Focus" : "FocusLost");

    protected internal override void OnApplicationQuit() => Note("Quit");

    public void Ping() => Note("Ping");

    public void Pong() => Note("Pong");

    public IEnumerator Ticker(float wait, bool realTime)
    {
        // The loop has no end, so the routine lasts until it is stopped; Tick0 is written before
        // the first wait.
        for (var i = 0; ; i++)
        {
            Note("Tick" + i);
            yield return realTime ? new WaitForRealSeconds(wait) : new WaitForSeconds(wait);
        }
    }
}
