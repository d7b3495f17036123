using Turnkey.Engine.Scenes;

namespace Strivo.Camera;

/// <summary>An extra camera behaviour run after the pitch each frame.</summary>
public interface ICameraModule
{
    void SetCameraTransform(Transform cameraTransform);

    void Update();
}
