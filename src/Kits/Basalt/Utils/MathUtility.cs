namespace Basalt.Utils;

/// <summary>Factors for timed transitions.</summary>
public static class MathUtility
{
    /// <summary>0 before a transition of <paramref name="transitionTime"/> ending at <paramref name="endTime"/> begins, 1 once it has ended.</summary>
    public static float GetTimeFactor(float endTime, float currentTime, float transitionTime)
    {
        // A transition of no length has already happened.
        if (transitionTime <= 0f)
        {
            return currentTime >= endTime ? 1f : 0f;
        }

        return Math.Clamp(1f - ((endTime - currentTime) / transitionTime), 0f, 1f);
    }

    public static float GetInterpolateTime(float endTime, float currentTime, float transitionTime, Func<float, float> curve) =>
        curve(GetTimeFactor(endTime, currentTime, transitionTime));
}
