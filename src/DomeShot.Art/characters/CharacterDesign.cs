using SkiaSharp;

namespace DomeShot.Art.Characters
{
    public enum Rarity { Simple, Rare, Epic, Legendary }

    public enum HeadShape { Round, Tall, Wide, Square, Egg, Pear, Long, BigJaw, Bean }

    /// <summary>Body proportions: how wide and how tall the figure under the head is.</summary>
    public enum Build { Regular, Slim, Stocky, Tall, Small, Giant, Lanky, Squat, Athletic }

    /// <summary>How the open eyes are drawn; only eyewear that a character wears puts rings around them.</summary>
    public enum EyeStyle { Ovals, Dots, HalfLid, Angry, Beady, Wild, Squint }

    public enum NoseStyle { Ball, Button, Long, Hook }

    public enum HairStyle
    {
        Short, Curly, Buzz, CapBack, Bald, Quiff, Headband, Spiky, TopKnot, Bandana, Long, Mohawk, Slick, SidePart,
        Beanie, Tricorn, Biker, Rocker, PointedHat, Ponytail, HornedHelmet, Mane, IceCrown, Shiny,
    }

    public enum Beard { None, Stubble, Full, Moustache, CurledMoustache, Goatee, Huge, Braided, Frost }

    public enum Eyewear { None, Glasses, Sunglasses, Patch, StarShades, Goggles }

    public enum KitPattern { Plain, Hoops, Stripes, Sash, Half, Chevron, Dots, Flames, Frost, Stars, Claws, Bolt }

    public enum MouthStyle { Normal, Grin, Smirk, Flat }

    /// <summary>The kit colours a skin dresses the rig in.</summary>
    public sealed record Kit(SKColor Shirt, SKColor Trim, SKColor Shorts, SKColor Socks, SKColor Boots, KitPattern Pattern);

    /// <summary>
    /// Everything that makes one character look like itself, as data: silhouette first (head shape and size, body
    /// width and height, hair or headgear), then colours and the extras its rarity earns.
    /// </summary>
    public sealed record CharacterDesign(
        string Name,
        Rarity Rarity,
        HeadShape Head,
        float HeadScale,
        float BodyWidth,
        float Height,
        SKColor Skin,
        HairStyle Hair,
        SKColor HairColour,
        Beard Beard,
        Eyewear Eyewear,
        Kit Kit,
        Kit AltKit,
        SKColor Accent,
        SKColor Accent2,
        string Weapon,
        bool Female = false,
        float Nose = 1f,
        MouthStyle Mouth = MouthStyle.Normal,
        SKColor? EyeGlow = null,
        bool Freckles = false,
        bool Cheeks = false,
        Build Build = Build.Regular,
        EyeStyle Eyes = EyeStyle.Ovals,
        NoseStyle NoseShape = NoseStyle.Ball)
    {
        public bool HasAura => Rarity == Rarity.Legendary;

        /// <summary>The id form of the name ("MrFreeze" → "mr_freeze").</summary>
        public string Key => ArtIds.Snake(Name);
    }
}
