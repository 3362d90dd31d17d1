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

    /// <summary>The position before the offset and with it, as last laid on: a camera nothing else moved goes back exactly.</summary>
    private Vector3 rest;
    private Vector3 shaken;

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
        var position = Unshaken();
        remaining = Math.Max(0f, remaining - Time.unscaledDeltaTime);
        var strength = duration > 0f ? amplitude * remaining / duration : 0f;
        applied = strength > 0f ? new Vector3(Rng.Cosmetic.Range(-1f, 1f), Rng.Cosmetic.Range(-1f, 1f), 0f) * strength : Vector3.Zero;
        rest = position;
        shaken = position + applied;
        transform.localPosition = shaken;
    }

    protected override void OnDisable()
    {
        transform.localPosition = Unshaken();
        applied = Vector3.Zero;
        remaining = 0f;
    }

    private Vector3 Unshaken() => transform.localPosition == shaken ? rest : transform.localPosition - applied;
}
