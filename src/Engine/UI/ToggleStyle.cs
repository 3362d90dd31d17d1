namespace MergeLegion.Engine.UI;

public enum ToggleStyle
{
    /// <summary>A pill with a sliding knob (settings).</summary>
    Switch,

    /// <summary>A rounded box that shows a tick when on.</summary>
    Checkbox,
}
