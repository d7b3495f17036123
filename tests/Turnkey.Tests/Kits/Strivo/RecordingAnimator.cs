/*
 * Keeps triggers and states in one list in call order, told apart by a prefix, while a float
 * parameter keeps only the last value set under its name.
 */
using Strivo.Camera;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Strivo;

/// <summary>Remembers what the camera animation asked of its animator.</summary>
internal sealed class RecordingAnimator : Component, ICameraAnimator
{
    public List<string> Played { get; } = [];

    public Dictionary<string, float> Floats { get; } = [];

    public void SetTrigger(string name) => Played.Add($"trigger {name}");

    public void Play(string state) => Played.Add($"state {state}");

    public void SetFloat(string name, float value) => Floats[name] = value;
}
