namespace MergeLegion.Game.Galleries;

/// <summary>`--gallery ui-motion`: the UI gallery opened on its motion page, for screenshots.</summary>
public sealed class UiMotionGallery : UiGallery
{
    public override string Name => "ui-motion";

    protected override GalleryPage StartPage => GalleryPage.Motion;
}
