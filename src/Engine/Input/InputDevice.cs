namespace MergeLegion.Engine.Input;

/// <summary>The device an <see cref="InputEvent"/> came from. The pointer reports its button; other devices' buttons can join the same queue.</summary>
public enum InputDevice
{
    Pointer,
}
