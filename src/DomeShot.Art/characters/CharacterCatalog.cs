using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Characters
{
    /// <summary>The 24 playable characters in the order of the game's character list, with their looks as data.</summary>
    public static class CharacterCatalog
    {
        private static SKColor C(string hex) => Tone.Hex(hex);

        private static readonly SKColor Pale = C("FFE0C8"), Light = C("FFD2B0"), Tan = C("EDB48A"), Olive = C("D19A6E"), Brown = C("A86B45");

        private static Kit K(string shirt, string trim, string shorts, string socks, string boots, KitPattern p = KitPattern.Plain)
            => new(C(shirt), C(trim), C(shorts), C(socks), C(boots), p);

        public static readonly IReadOnlyList<CharacterDesign> All = new[]
        {
            new CharacterDesign("Rookie", Rarity.Simple, HeadShape.Round, 1.0f, 1.0f, 1.0f, Light, HairStyle.Short, C("6B3E26"), Beard.None, Eyewear.None,
                K("47C83E", "FFFFFF", "F7F8FC", "47C83E", "2A2640"), K("FFFFFF", "47C83E", "47C83E", "FFFFFF", "2A2640"), C("47C83E"), C("FFFFFF"), "Club"),
            new CharacterDesign("Jolly", Rarity.Simple, HeadShape.Wide, 1.06f, 1.3f, 0.94f, Pale, HairStyle.Curly, C("E0702A"), Beard.None, Eyewear.None,
                K("FF8A1F", "FFE14D", "28336E", "FF8A1F", "2A2640"), K("28336E", "FF8A1F", "FF8A1F", "28336E", "2A2640"), C("FF8A1F"), C("FFE14D"), "Bat", Cheeks: true, Nose: 1.2f),
            new CharacterDesign("Frank", Rarity.Simple, HeadShape.Square, 1.0f, 1.15f, 1.04f, Tan, HairStyle.Buzz, C("3A2A22"), Beard.None, Eyewear.None,
                K("2F8CF0", "FFFFFF", "FFFFFF", "2F8CF0", "2A2640", KitPattern.Hoops), K("FFFFFF", "2F8CF0", "2F8CF0", "FFFFFF", "2A2640"), C("2F8CF0"), C("FFFFFF"), "Key", Nose: 1.1f),
            new CharacterDesign("Buddy", Rarity.Simple, HeadShape.Round, 0.98f, 0.95f, 0.96f, Light, HairStyle.CapBack, C("B5502A"), Beard.None, Eyewear.None,
                K("F2403A", "FFFFFF", "2E2A44", "F2403A", "2A2640"), K("2E2A44", "F2403A", "F2403A", "2E2A44", "F7F8FC"), C("F2403A"), C("2E2A44"), "Hanger", Freckles: true),
            new CharacterDesign("Beard", Rarity.Simple, HeadShape.Egg, 1.02f, 1.1f, 1.02f, Olive, HairStyle.Bald, C("5A3520"), Beard.Full, Eyewear.None,
                K("2E8C5A", "F2E6C8", "F2E6C8", "2E8C5A", "2A2640"), K("F2E6C8", "2E8C5A", "2E8C5A", "F2E6C8", "2A2640"), C("2E8C5A"), C("F2E6C8"), "Cudgel"),
            new CharacterDesign("NiceHair", Rarity.Simple, HeadShape.Tall, 0.98f, 0.95f, 1.04f, Light, HairStyle.Quiff, C("F2C44A"), Beard.None, Eyewear.None,
                K("FFC629", "2F62D8", "2F62D8", "FFC629", "F7F8FC"), K("2F62D8", "FFC629", "FFC629", "2F62D8", "2A2640"), C("FFC629"), C("2F62D8"), "Club"),

            new CharacterDesign("Bolder", Rarity.Rare, HeadShape.Wide, 1.02f, 1.35f, 1.02f, Brown, HairStyle.Headband, C("E8453C"), Beard.Goatee, Eyewear.None,
                K("8D4DE8", "FFC629", "2E2A44", "8D4DE8", "2A2640", KitPattern.Sash), K("FFC629", "8D4DE8", "8D4DE8", "FFC629", "2A2640"), C("8D4DE8"), C("E8453C"), "Axe"),
            new CharacterDesign("Tornado", Rarity.Rare, HeadShape.Round, 1.0f, 0.95f, 1.0f, Tan, HairStyle.Spiky, C("2A8FD8"), Beard.None, Eyewear.None,
                K("1FC7B5", "FFFFFF", "1F4F8A", "1FC7B5", "2A2640", KitPattern.Chevron), K("1F4F8A", "1FC7B5", "1FC7B5", "1F4F8A", "F7F8FC"), C("1FC7B5"), C("2A8FD8"), "Bat"),
            new CharacterDesign("Nob", Rarity.Rare, HeadShape.Egg, 1.04f, 0.82f, 1.06f, Pale, HairStyle.TopKnot, C("2A2232"), Beard.None, Eyewear.Glasses,
                K("F7F8FC", "28336E", "28336E", "F7F8FC", "2A2640", KitPattern.Stripes), K("28336E", "F7F8FC", "F7F8FC", "28336E", "2A2640"), C("28336E"), C("F2C44A"), "Key", Nose: 1.4f),
            new CharacterDesign("Yarr", Rarity.Rare, HeadShape.Round, 1.0f, 1.05f, 0.98f, Olive, HairStyle.Bandana, C("E8453C"), Beard.Stubble, Eyewear.Patch,
                K("F7F8FC", "28336E", "2E2A44", "E8453C", "2A2640", KitPattern.Hoops), K("E8453C", "F7F8FC", "F7F8FC", "2E2A44", "2A2640"), C("E8453C"), C("28336E"), "Hanger"),
            new CharacterDesign("Twilight", Rarity.Rare, HeadShape.Tall, 0.98f, 0.85f, 1.02f, C("F4E6F0"), HairStyle.Long, C("4A2C7A"), Beard.None, Eyewear.None,
                K("5B3FA8", "D6C8FF", "2E2A44", "5B3FA8", "2A2640", KitPattern.Stars), K("D6C8FF", "5B3FA8", "5B3FA8", "D6C8FF", "2A2640"), C("5B3FA8"), C("D6C8FF"), "Cudgel", Female: true),
            new CharacterDesign("Psycho", Rarity.Rare, HeadShape.Round, 1.02f, 0.95f, 1.0f, Light, HairStyle.Mohawk, C("7BF03A"), Beard.None, Eyewear.None,
                K("FF5FA8", "2E2A44", "2E2A44", "FF5FA8", "7BF03A", KitPattern.Bolt), K("2E2A44", "FF5FA8", "FF5FA8", "7BF03A", "2A2640"), C("FF5FA8"), C("7BF03A"), "Axe"),

            new CharacterDesign("Bro", Rarity.Epic, HeadShape.Square, 1.0f, 1.3f, 1.04f, Tan, HairStyle.Slick, C("221A2A"), Beard.Stubble, Eyewear.Sunglasses,
                K("E8453C", "FFC629", "2E2A44", "2E2A44", "F7F8FC", KitPattern.Half), K("2E2A44", "FFC629", "E8453C", "E8453C", "2A2640"), C("FFC629"), C("E8453C"), "Bat"),
            new CharacterDesign("Barber", Rarity.Epic, HeadShape.Tall, 1.0f, 0.92f, 1.04f, Light, HairStyle.SidePart, C("5A3520"), Beard.CurledMoustache, Eyewear.None,
                K("F7F8FC", "E8453C", "28336E", "E8453C", "2A2640", KitPattern.Stripes), K("28336E", "E8453C", "F7F8FC", "28336E", "2A2640"), C("E8453C"), C("2F62D8"), "Razor", Nose: 1.2f),
            new CharacterDesign("Tramp", Rarity.Epic, HeadShape.Pear, 1.02f, 1.05f, 0.98f, Olive, HairStyle.Beanie, C("7A8A3A"), Beard.Stubble, Eyewear.None,
                K("8A9A4A", "C9803F", "5A4A3A", "C9803F", "6B4A3A", KitPattern.Dots), K("C9803F", "8A9A4A", "8A9A4A", "5A4A3A", "6B4A3A"), C("7A8A3A"), C("C9803F"), "Club", Nose: 1.4f),
            new CharacterDesign("BlackBeard", Rarity.Epic, HeadShape.Round, 1.06f, 1.2f, 1.02f, Tan, HairStyle.Tricorn, C("2A2232"), Beard.Huge, Eyewear.None,
                K("A8243A", "FFC629", "2E2A44", "2E2A44", "2A2640", KitPattern.Sash), K("2E2A44", "FFC629", "A8243A", "A8243A", "2A2640"), C("FFC629"), C("A8243A"), "Hanger"),
            new CharacterDesign("Harly", Rarity.Epic, HeadShape.Round, 1.0f, 1.1f, 1.0f, C("F0BE96"), HairStyle.Biker, C("E8702A"), Beard.Moustache, Eyewear.Goggles,
                K("2E2A44", "FF8A1F", "2E2A44", "FF8A1F", "2A2640", KitPattern.Flames), K("FF8A1F", "2E2A44", "2E2A44", "2E2A44", "2A2640"), C("FF8A1F"), C("C8D3E6"), "Key", Nose: 1.15f),
            new CharacterDesign("Smiley", Rarity.Epic, HeadShape.Wide, 1.04f, 1.0f, 0.98f, C("FFD9A8"), HairStyle.Shiny, C("F2C44A"), Beard.None, Eyewear.None,
                K("FFC629", "9B57F0", "9B57F0", "FFC629", "9B57F0", KitPattern.Dots), K("9B57F0", "FFC629", "FFC629", "9B57F0", "2A2640"), C("FFC629"), C("9B57F0"), "Cleaver", Mouth: MouthStyle.Grin, Cheeks: true),

            new CharacterDesign("Freddy", Rarity.Legendary, HeadShape.Tall, 1.0f, 1.0f, 1.04f, Light, HairStyle.Rocker, C("E8313A"), Beard.None, Eyewear.StarShades,
                K("2E2A44", "E8313A", "2E2A44", "E8313A", "2A2640", KitPattern.Bolt), K("E8313A", "FFC629", "2E2A44", "2E2A44", "FFC629"), C("E8313A"), C("FFC629"), "Axe"),
            new CharacterDesign("Witcher", Rarity.Legendary, HeadShape.Pear, 1.0f, 0.95f, 1.02f, C("E8D8C8"), HairStyle.PointedHat, C("D8DCE8"), Beard.None, Eyewear.None,
                K("6B3FC4", "7BF03A", "2E2A44", "6B3FC4", "2A2640", KitPattern.Stars), K("2E6B4A", "D6C8FF", "2E2A44", "2E6B4A", "2A2640"), C("7BF03A"), C("6B3FC4"), "Cudgel", EyeGlow: C("7BF03A"), Nose: 1.3f),
            new CharacterDesign("Sofi", Rarity.Legendary, HeadShape.Round, 0.98f, 0.88f, 0.98f, Light, HairStyle.Ponytail, C("FFB03A"), Beard.None, Eyewear.None,
                K("FF5FA8", "1FC7B5", "F7F8FC", "FF5FA8", "1FC7B5", KitPattern.Stars), K("1FC7B5", "FF5FA8", "FF5FA8", "1FC7B5", "F7F8FC"), C("FF5FA8"), C("1FC7B5"), "Bat", Female: true, Nose: 0.8f),
            new CharacterDesign("Bruno", Rarity.Legendary, HeadShape.Wide, 1.08f, 1.45f, 1.08f, C("E8A878"), HairStyle.HornedHelmet, C("E0702A"), Beard.Braided, Eyewear.None,
                K("8A5A3A", "C8D3E6", "5A4A3A", "8A5A3A", "4A3A30", KitPattern.Sash), K("C8D3E6", "8A5A3A", "8A5A3A", "C8D3E6", "4A3A30"), C("E0702A"), C("C8D3E6"), "Axe", Nose: 1.3f),
            new CharacterDesign("Leon", Rarity.Legendary, HeadShape.Round, 1.04f, 1.15f, 1.02f, Tan, HairStyle.Mane, C("F29A1E"), Beard.None, Eyewear.None,
                K("FFB21E", "E8453C", "E8453C", "FFB21E", "2A2640", KitPattern.Claws), K("E8453C", "FFB21E", "FFB21E", "E8453C", "2A2640"), C("FFB21E"), C("E8453C"), "Cleaver", Nose: 1.2f),
            new CharacterDesign("MrFreeze", Rarity.Legendary, HeadShape.Tall, 1.0f, 1.0f, 1.06f, C("CDEBFF"), HairStyle.IceCrown, C("F2FBFF"), Beard.Frost, Eyewear.None,
                K("9FE8FF", "2F8CF0", "2F62D8", "9FE8FF", "2F62D8", KitPattern.Frost), K("2F62D8", "9FE8FF", "9FE8FF", "2F62D8", "F7F8FC"), C("9FE8FF"), C("2F8CF0"), "Razor", EyeGlow: C("3EE0F0")),
        };

        public static CharacterDesign Get(string name)
        {
            foreach (var d in All)
                if (string.Equals(d.Name, name, StringComparison.Ordinal) || string.Equals(d.Key, name, StringComparison.Ordinal)) return d;
            return null;
        }
    }
}
