using Turnkey.Engine.Audio;
using Turnkey.Engine.Timing;

namespace Halvane.Services.Ads;

/// <summary>Holds the game still and silent while a full-screen ad is up, and puts back exactly what was there.</summary>
internal sealed class GameFreeze
{
    private float volume;
    private float timeScale;

    public bool IsHeld { get; private set; }

    public void Hold()
    {
        if (IsHeld)
        {
            return;
        }

        volume = AudioVolumes.Master;
        timeScale = Time.TimeScale;
        IsHeld = true;
        AudioVolumes.Master = 0f;
        Time.TimeScale = 0f;
    }

    public void Release()
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        AudioVolumes.Master = volume;
        Time.TimeScale = timeScale;
    }
}
