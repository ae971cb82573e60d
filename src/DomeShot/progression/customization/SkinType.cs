namespace progression.customization
{
    /// <summary>The customizable parts and the weapon kinds, as the catalogue's weapon items name their slot.</summary>
    public enum SkinType
    {
        Hair1, Hair2, Hair3, Costume1, Costume2, Ear1, Ear2, Ear3, Eye, Eyebrow1, Eyebrow2, Eyebrow3, Tattoo1, Tattoo2, Tattoo3,
        Weapon1, Weapon2, Weapon3, Boots1, Boots2, Boots3, Pants, Nose1, Nose2, Nose3, Beard1, Beard2, Beard3, Hat1, Hat2, Hat3,
        Earring1, Earring2, Earring3, Glasses1, Glasses2, Glasses3, ColorSkinW, ColorSkinB,
        WeaponKey, WeaponBat, WeaponAxe, WeaponCleaver, WeaponRazor,
    }

    public enum CombineType { Head = 0 }

    public class SkinPartData
    {
        public SkinType Type;
        public List<string> Sprites = new();
    }

    /// <summary>One item of a customization page: its tile icon and its gift icon besides the part's sprites.</summary>
    public class CustomizationData : SkinPartData
    {
        public string Icon;
        public string GiftIcon;
    }
}
