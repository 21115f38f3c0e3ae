namespace Tamberlow;

/// <summary>The answers of the workshop's equip orders, which the planet's name bars and the HUD hear.</summary>
public static class EquipNames
{
    /// <summary>Body: the equipped crest's token id (a boxed 32-bit integer), 0 after an unequip.</summary>
    public const string EquipCrestCallback = "EQUIP_CREST_CALLBACK";

    /// <summary>Body: the equipped border's token id (a boxed 32-bit integer).</summary>
    public const string EquipBorderCallback = "EQUIP_BORDER_CALLBACK";
}
