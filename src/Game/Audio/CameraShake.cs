using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Audio;

/// <summary>
/// Jolts the camera for a moment, the desktop's stand-in for the phone's vibration. The offset is laid on
/// after everything else moved the camera this frame and taken off again the next frame, so glides and
/// tweens of the camera carry on undisturbed. It runs on real time, like the device would.
/// </summary>
public sealed class CameraShake : Component
{
    public float duration = 0.2f;

    /// <summary>Largest offset in world units at the start; it fades to nothing over the duration.</summary>
    public float amplitude = 0.12f;

    private float remaining;
    private Vector3 applied;

    public bool isShaking => remaining > 0f;

    /// <summary>Shakes the main camera, giving it a shake component the first time.</summary>
    public static void ShakeMain()
    {
        var camera = Camera.main;
        if (camera == null) return;
        var shake = camera.GetComponent<CameraShake>() ?? camera.gameObject.AddComponent<CameraShake>();
        shake.Shake();
    }

    public void Shake() => remaining = duration;

    protected override void LateUpdate()
    {
        if (applied == Vector3.Zero && remaining <= 0f) return;
        var position = transform.localPosition - applied;
        remaining = Math.Max(0f, remaining - Time.unscaledDeltaTime);
        var strength = duration > 0f ? amplitude * remaining / duration : 0f;
        applied = strength > 0f ? new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0f) * strength : Vector3.Zero;
        transform.localPosition = position + applied;
    }

    protected override void OnDisable()
    {
        transform.localPosition -= applied;
        applied = Vector3.Zero;
        remaining = 0f;
    }
}
