namespace MergeLegion.Game.Galleries;

/// <summary>The pages of the UI gallery, in the order of its page switch.</summary>
public enum GalleryPage
{
    /// <summary>Every widget of the kit in its states.</summary>
    Widgets,

    /// <summary>Every ease of the tweens and the motion the game uses (punch, spin, fade, sequences, presses).</summary>
    Motion,

    /// <summary>A button for every sound: the effects and the music tracks.</summary>
    Sounds,
}
