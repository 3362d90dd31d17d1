namespace MergeLegion.Game.Galleries;

/// <summary>`--gallery units-props`: the units gallery opened on its second page, for screenshots.</summary>
public sealed class UnitsPropsGallery : UnitsGallery
{
    public override string Name => "units-props";

    protected override bool StartOnProps => true;
}
