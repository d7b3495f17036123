namespace Strivo.Camera;

/// <summary>Plays the camera's short moves: named triggers and states, and float parameters that blend them.</summary>
public interface ICameraAnimator
{
    void SetTrigger(string name);

    /// <summary>Plays a state from its start, at once.</summary>
    void Play(string state);

    void SetFloat(string name, float value);
}
