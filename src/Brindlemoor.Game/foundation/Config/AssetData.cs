namespace Steadfold;

/// <summary>The general-purpose templates that the simulation spawns.</summary>
public class AssetData : Asset
{
    public Template? ui_canvas;
    public Template? audio_manager;
    public Template? zone_template;
    public Template? selection_circle;
    public Template? float_number;
}
