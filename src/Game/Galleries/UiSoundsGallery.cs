namespace MergeLegion.Game.Galleries;

/// <summary>`--gallery ui-sounds`: the UI gallery opened on its sounds page, for screenshots.</summary>
public sealed class UiSoundsGallery : UiGallery
{
    public override string Name => "ui-sounds";

    protected override GalleryPage StartPage => GalleryPage.Sounds;
}
