/*
 * Stopping and Pausing still sound while gliding to Idle and Paused.
 */
namespace MergeLegion.Engine.Audio;

internal enum PlayheadState
{
    Idle,
    Playing,
    Stopping,
    Pausing,
    Paused,
}
