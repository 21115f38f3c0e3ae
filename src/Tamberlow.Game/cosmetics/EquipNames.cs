namespace Tamberlow;

/// <summary>The workshop's equip orders and their answers, which the galleries, the planet's name bars and the HUD hear.</summary>
public static class EquipNames
{
    /// <summary>Body: the chosen building look (<see cref="ArchitectureTypeData"/>).</summary>
    public const string EquipArchitecture = "EQUIP_ARCHITECTURE";

    /// <summary>Body: the building look now worn.</summary>
    public const string EquipArchitectureCallback = EquipArchitecture + "_CALLBACK";

    /// <summary>Body: the chosen unit look (<see cref="ClothingTypeData"/>).</summary>
    public const string EquipClothing = "EQUIP_CLOTHING";

    /// <summary>Body: the unit look now worn.</summary>
    public const string EquipClothingCallback = EquipClothing + "_CALLBACK";

    /// <summary>Body: the chosen crest's token id (a boxed 32-bit integer), 0 or less for the free default.</summary>
    public const string EquipCrest = "EQUIP_CREST";

    /// <summary>Body: the equipped crest's token id (a boxed 32-bit integer), 0 after an unequip.</summary>
    public const string EquipCrestCallback = "EQUIP_CREST_CALLBACK";

    /// <summary>Body: the chosen border's token id (a boxed 32-bit integer), 0 or less for the free default.</summary>
    public const string EquipBorder = "EQUIP_BORDER";

    /// <summary>Body: the equipped border's token id (a boxed 32-bit integer).</summary>
    public const string EquipBorderCallback = "EQUIP_BORDER_CALLBACK";
}
