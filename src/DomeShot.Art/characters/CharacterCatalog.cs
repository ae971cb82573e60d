/*
 * Holds the roster as a fixed table and turns each row into an immutable CharacterDesign while the
 * class is initialised. A row goes through D, which adds the width of its build and a body height
 * solved from its head height, while K and C turn colour strings into kits and colours. The static
 * fields depend on one another and C# runs their initialisers from top to bottom, so the skin
 * tones and both lookup tables have to stay above All. After that nothing here changes, and
 * callers either walk All or ask Get for one character by name or id.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Characters
{
    /// <summary>The 24 playable characters in the order of the game's character list, with their looks as data.</summary>
    public static class CharacterCatalog
    {
        /// <summary>
        /// Every colour in the table passes through this alias for Tone.Hex, from skins and hair to
        /// kits, accents and eye glows. The strings are six hex digits without a leading hash sign,
        /// so new colours should be written the same way.
        /// </summary>
        private static SKColor C(string hex) => Tone.Hex(hex);

        /// <summary>
        /// Shared skin tones for the rows below; a character with a tone of its own calls C in its
        /// row instead, as Twilight and MrFreeze do. These must be initialised before All: SKColor
        /// is a struct, so a row built earlier would silently get the default, fully transparent
        /// colour and raise no error.
        /// </summary>
        private static readonly SKColor Pale = C("FFE0C8"), Light = C("FFD2B0"), Tan = C("EDB48A"), Olive = C("D19A6E"), Brown = C("A86B45"), Deep = C("7E4E32");

        /// <summary>How wide each build is, as a factor of the regular figure; its height follows from the head.</summary>
        private static readonly Dictionary<Build, float> Widths = new()
        {
            [Build.Regular] = 1.0f,
            [Build.Slim] = 0.78f,
            [Build.Stocky] = 1.42f,
            [Build.Tall] = 0.92f,
            [Build.Small] = 0.9f,
            [Build.Giant] = 1.58f,
            [Build.Lanky] = 0.68f,
            [Build.Squat] = 1.3f,
            [Build.Athletic] = 1.36f,
        };

        /// <summary>Where the middle of each character's head is drawn above the ground: the match keeps its head collider there.</summary>
        private static readonly Dictionary<string, float> HeadHeights = new()
        {
            ["Rookie"] = 1.56f, ["Jolly"] = 1.54f, ["Frank"] = 1.59f, ["Buddy"] = 1.51f, ["Beard"] = 1.59f, ["NiceHair"] = 1.58f,
            ["Bolder"] = 1.59f, ["Tornado"] = 1.56f, ["Nob"] = 1.63f, ["Yarr"] = 1.54f, ["Twilight"] = 1.57f, ["Psycho"] = 1.57f,
            ["Bro"] = 1.59f, ["Barber"] = 1.59f, ["Tramp"] = 1.55f, ["BlackBeard"] = 1.61f, ["Harly"] = 1.56f, ["Smiley"] = 1.56f,
            ["Freddy"] = 1.59f, ["Witcher"] = 1.58f, ["Sofi"] = 1.53f, ["Bruno"] = 1.67f, ["Leon"] = 1.6f, ["MrFreeze"] = 1.61f,
        };

        /// <summary>
        /// Builds a kit from colours in the order shirt, trim, shorts, socks, boots. All five are
        /// plain strings, so two swapped values still compile and only show in the picture.
        /// Rookie's first kit, for example, has 47C83E for both shirt and socks, FFFFFF as trim and
        /// F7F8FC for the shorts. The pattern may be left out, which gives Plain; the Simple rows
        /// rely on that, and the rows of higher rarity each name one.
        /// </summary>
        private static Kit K(string shirt, string trim, string shorts, string socks, string boots, KitPattern p = KitPattern.Plain)
            => new(C(shirt), C(trim), C(shorts), C(socks), C(boots), p);

        /// <summary>One row of the roster: silhouette (build, head, headgear), face (eyes, nose, mouth), skin, then kits.</summary>
        private static CharacterDesign D(string name, Rarity rarity, Build build, HeadShape head, float headScale, EyeStyle eyes, NoseStyle nose, float noseSize,
            MouthStyle mouth, SKColor skin, HairStyle hair, string hairColour, Beard beard, Eyewear eyewear, Kit kit, Kit alt, string accent, string accent2, string weapon,
            bool female = false, SKColor? eyeGlow = null, bool freckles = false, bool cheeks = false)
        {
            // The height is solved backwards from where the head must be, so a larger head or
            // longer legs shrink the factor instead of lifting the head. Rookie has a radius of
            // 0.5, so (1.56 - 0.1 - 0.5 * 1.18) / (0.4 + 0.46) = 0.87 / 0.86, about 1.01. Frank, a
            // Giant with head scale 0.76, gets 1.0416 / 0.89, about 1.17. A name without an entry
            // in HeadHeights throws here, during static initialisation, which makes the whole
            // class unusable and not just that row.
            float h = CharacterGeometry.HeightFor(build, headScale, HeadHeights[name]);
            // The record's parameter order differs from the order of a row: build, eyes and nose
            // shape come early in the row but last in the record, and noseSize fills Nose while
            // nose fills NoseShape. Head scale, body width and height are neighbouring floats, so
            // the compiler would not notice a swap. Widths is indexed directly, so a new Build
            // value needs an entry there before a row can use it; CharacterGeometry, by contrast,
            // falls back to regular shares for a build it does not know.
            return new CharacterDesign(name, rarity, head, headScale, Widths[build], h, skin, hair, C(hairColour), beard, eyewear, kit, alt, C(accent), C(accent2), weapon,
                female, noseSize, mouth, eyeGlow, freckles, cheeks, build, eyes, nose);
        }

        /// <summary>
        /// The rows stand in four blocks of six by rarity, from Simple to Legendary, and the first
        /// kit in a row becomes Kit, the second AltKit. A bare number after the head shape is the
        /// head scale and the one after the nose style is the nose size, so Bolder has a head of
        /// 1.08 and a nose of 1.15. A new row needs a HeadHeights entry under exactly the same
        /// name. Rarity also has an effect beyond the label: HasAura is true for Legendary
        /// characters alone.
        /// </summary>
        public static readonly IReadOnlyList<CharacterDesign> All = new[]
        {
            D("Rookie", Rarity.Simple, Build.Regular, HeadShape.Round, 1.0f, EyeStyle.Dots, NoseStyle.Button, 1f, MouthStyle.Normal, Light, HairStyle.Short, "6B3E26", Beard.None, Eyewear.None,
                K("47C83E", "FFFFFF", "F7F8FC", "47C83E", "2A2640"), K("FFFFFF", "47C83E", "2A2640", "FFFFFF", "2A2640"), "47C83E", "FFFFFF", "Club"),
            D("Jolly", Rarity.Simple, Build.Regular, HeadShape.Wide, 1.26f, EyeStyle.Dots, NoseStyle.Ball, 1.35f, MouthStyle.Grin, Pale, HairStyle.Curly, "E0702A", Beard.None, Eyewear.None,
                K("FF8A1F", "FFE14D", "28336E", "FF8A1F", "2A2640"), K("28336E", "FF8A1F", "F7F8FC", "28336E", "2A2640"), "FF8A1F", "FFE14D", "Bat", cheeks: true),
            D("Frank", Rarity.Simple, Build.Giant, HeadShape.BigJaw, 0.76f, EyeStyle.Angry, NoseStyle.Ball, 1.1f, MouthStyle.Flat, Tan, HairStyle.Buzz, "3A2A22", Beard.None, Eyewear.None,
                K("2F8CF0", "FFFFFF", "FFFFFF", "2F8CF0", "2A2640"), K("FFFFFF", "2F8CF0", "2F8CF0", "FFFFFF", "2A2640"), "2F8CF0", "FFFFFF", "Key"),
            D("Buddy", Rarity.Simple, Build.Small, HeadShape.Round, 1.2f, EyeStyle.Ovals, NoseStyle.Button, 0.9f, MouthStyle.Normal, Light, HairStyle.CapBack, "B5502A", Beard.None, Eyewear.None,
                K("F2403A", "FFFFFF", "2E2A44", "F2403A", "2A2640"), K("2E2A44", "F2403A", "F7F8FC", "2E2A44", "F7F8FC"), "F2403A", "2E2A44", "Hanger", freckles: true),
            D("Beard", Rarity.Simple, Build.Stocky, HeadShape.Egg, 1.04f, EyeStyle.Dots, NoseStyle.Ball, 1.25f, MouthStyle.Normal, Deep, HairStyle.Bald, "2A1A12", Beard.Full, Eyewear.None,
                K("2E8C5A", "F2E6C8", "F2E6C8", "2E8C5A", "2A2640"), K("F2E6C8", "2E8C5A", "2E8C5A", "F2E6C8", "2A2640"), "2E8C5A", "F2E6C8", "Cudgel"),
            D("NiceHair", Rarity.Simple, Build.Tall, HeadShape.Long, 0.92f, EyeStyle.HalfLid, NoseStyle.Long, 1f, MouthStyle.Smirk, Light, HairStyle.Quiff, "F2C44A", Beard.None, Eyewear.None,
                K("FFC629", "2F62D8", "2F62D8", "FFC629", "F7F8FC"), K("2F62D8", "FFC629", "F7F8FC", "2F62D8", "2A2640"), "FFC629", "2F62D8", "Club"),

            D("Bolder", Rarity.Rare, Build.Squat, HeadShape.Square, 1.08f, EyeStyle.Angry, NoseStyle.Hook, 1.15f, MouthStyle.Flat, Brown, HairStyle.Headband, "E8453C", Beard.Goatee, Eyewear.None,
                K("E0A21A", "8D4DE8", "2E2A44", "E0A21A", "2A2640", KitPattern.Sash), K("8D4DE8", "E0A21A", "E0A21A", "8D4DE8", "2A2640", KitPattern.Hoops), "8D4DE8", "E8453C", "Axe"),
            D("Tornado", Rarity.Rare, Build.Slim, HeadShape.Round, 0.86f, EyeStyle.Angry, NoseStyle.Button, 1f, MouthStyle.Smirk, Tan, HairStyle.Spiky, "2A8FD8", Beard.None, Eyewear.None,
                K("1FC7B5", "FFFFFF", "1F4F8A", "1FC7B5", "2A2640", KitPattern.Chevron), K("1F4F8A", "1FC7B5", "1FC7B5", "1F4F8A", "F7F8FC", KitPattern.Chevron), "1FC7B5", "2A8FD8", "Bat"),
            D("Nob", Rarity.Rare, Build.Tall, HeadShape.Bean, 1.14f, EyeStyle.Dots, NoseStyle.Long, 1.4f, MouthStyle.Normal, Pale, HairStyle.TopKnot, "2A2232", Beard.None, Eyewear.Glasses,
                K("F7F8FC", "28336E", "28336E", "F7F8FC", "2A2640", KitPattern.Stripes), K("28336E", "F7F8FC", "F7F8FC", "28336E", "2A2640", KitPattern.Stripes), "28336E", "F2C44A", "Key"),
            D("Yarr", Rarity.Rare, Build.Slim, HeadShape.Pear, 1.0f, EyeStyle.Ovals, NoseStyle.Hook, 1.2f, MouthStyle.Smirk, Olive, HairStyle.Bandana, "E8453C", Beard.Stubble, Eyewear.Patch,
                K("E8453C", "F7F8FC", "2E2A44", "E8453C", "2A2640", KitPattern.Hoops), K("F7F8FC", "E8453C", "E8453C", "2E2A44", "2A2640", KitPattern.Hoops), "E8453C", "28336E", "Hanger"),
            D("Twilight", Rarity.Rare, Build.Lanky, HeadShape.Tall, 1.04f, EyeStyle.Squint, NoseStyle.Button, 0.85f, MouthStyle.Normal, C("F4E6F0"), HairStyle.Long, "4A2C7A", Beard.None, Eyewear.None,
                K("5B3FA8", "D6C8FF", "2E2A44", "5B3FA8", "2A2640", KitPattern.Stars), K("D6C8FF", "5B3FA8", "5B3FA8", "D6C8FF", "2A2640", KitPattern.Stars), "5B3FA8", "D6C8FF", "Cudgel", female: true),
            D("Psycho", Rarity.Rare, Build.Lanky, HeadShape.Bean, 1.14f, EyeStyle.Wild, NoseStyle.Ball, 1f, MouthStyle.Grin, Light, HairStyle.Mohawk, "7BF03A", Beard.None, Eyewear.None,
                K("FF5FA8", "2E2A44", "2E2A44", "FF5FA8", "7BF03A", KitPattern.Bolt), K("2E2A44", "FF5FA8", "FF5FA8", "7BF03A", "2A2640", KitPattern.Bolt), "FF5FA8", "7BF03A", "Axe"),

            D("Bro", Rarity.Epic, Build.Athletic, HeadShape.Square, 0.84f, EyeStyle.Ovals, NoseStyle.Ball, 1f, MouthStyle.Smirk, Tan, HairStyle.Slick, "221A2A", Beard.Stubble, Eyewear.Sunglasses,
                K("1E90C8", "FFC629", "2E2A44", "2E2A44", "F7F8FC", KitPattern.Half), K("2E2A44", "FFC629", "1E90C8", "1E90C8", "2A2640", KitPattern.Half), "FFC629", "1E90C8", "Bat"),
            D("Barber", Rarity.Epic, Build.Lanky, HeadShape.Long, 0.8f, EyeStyle.Squint, NoseStyle.Long, 1.25f, MouthStyle.Normal, Light, HairStyle.SidePart, "5A3520", Beard.CurledMoustache, Eyewear.None,
                K("F7F8FC", "E8453C", "28336E", "E8453C", "2A2640", KitPattern.Stripes), K("28336E", "E8453C", "F7F8FC", "28336E", "2A2640", KitPattern.Stripes), "E8453C", "2F62D8", "Razor"),
            D("Tramp", Rarity.Epic, Build.Squat, HeadShape.Pear, 1.28f, EyeStyle.HalfLid, NoseStyle.Ball, 1.5f, MouthStyle.Flat, Olive, HairStyle.Beanie, "7A8A3A", Beard.Stubble, Eyewear.None,
                K("8A9A4A", "C9803F", "5A4A3A", "C9803F", "6B4A3A", KitPattern.Hoops), K("3F5A8A", "C9803F", "8A9A4A", "5A4A3A", "6B4A3A", KitPattern.Hoops), "7A8A3A", "C9803F", "Club"),
            D("BlackBeard", Rarity.Epic, Build.Stocky, HeadShape.Round, 1.16f, EyeStyle.Angry, NoseStyle.Hook, 1.2f, MouthStyle.Normal, Tan, HairStyle.Tricorn, "2A2232", Beard.Huge, Eyewear.None,
                K("A8243A", "FFC629", "2E2A44", "2E2A44", "2A2640", KitPattern.Sash), K("2E2A44", "FFC629", "A8243A", "A8243A", "2A2640", KitPattern.Sash), "FFC629", "A8243A", "Hanger"),
            D("Harly", Rarity.Epic, Build.Squat, HeadShape.BigJaw, 1.2f, EyeStyle.Dots, NoseStyle.Ball, 1.15f, MouthStyle.Flat, C("F0BE96"), HairStyle.Biker, "E8702A", Beard.Moustache, Eyewear.Goggles,
                K("2E2A44", "FF8A1F", "2E2A44", "FF8A1F", "2A2640", KitPattern.Flames), K("FF8A1F", "2E2A44", "2E2A44", "2E2A44", "2A2640", KitPattern.Flames), "FF8A1F", "C8D3E6", "Key"),
            D("Smiley", Rarity.Epic, Build.Small, HeadShape.Wide, 1.3f, EyeStyle.Ovals, NoseStyle.Button, 1f, MouthStyle.Grin, C("FFD9A8"), HairStyle.Shiny, "F2C44A", Beard.None, Eyewear.None,
                K("FFC629", "9B57F0", "9B57F0", "FFC629", "9B57F0", KitPattern.Dots), K("9B57F0", "FFC629", "FFC629", "9B57F0", "2A2640", KitPattern.Dots), "FFC629", "9B57F0", "Cleaver", cheeks: true),

            D("Freddy", Rarity.Legendary, Build.Tall, HeadShape.Long, 1.06f, EyeStyle.Ovals, NoseStyle.Long, 1f, MouthStyle.Smirk, Light, HairStyle.Rocker, "E8313A", Beard.None, Eyewear.StarShades,
                K("2E2A44", "E8313A", "2E2A44", "E8313A", "2A2640", KitPattern.Bolt), K("E8313A", "FFC629", "2E2A44", "2E2A44", "FFC629", KitPattern.Bolt), "E8313A", "FFC629", "Axe"),
            D("Witcher", Rarity.Legendary, Build.Slim, HeadShape.Pear, 0.96f, EyeStyle.Angry, NoseStyle.Hook, 1.35f, MouthStyle.Smirk, C("D8DCC8"), HairStyle.PointedHat, "D8DCE8", Beard.None, Eyewear.None,
                K("6B3FC4", "7BF03A", "2E2A44", "6B3FC4", "2A2640", KitPattern.Stars), K("2E6B4A", "D6C8FF", "2E2A44", "2E6B4A", "2A2640", KitPattern.Stars), "7BF03A", "6B3FC4", "Cudgel", eyeGlow: C("7BF03A")),
            D("Sofi", Rarity.Legendary, Build.Small, HeadShape.Round, 1.04f, EyeStyle.Ovals, NoseStyle.Button, 0.8f, MouthStyle.Normal, Light, HairStyle.Ponytail, "FFB03A", Beard.None, Eyewear.None,
                K("FF5FA8", "1FC7B5", "F7F8FC", "FF5FA8", "1FC7B5", KitPattern.Chevron), K("1FC7B5", "FF5FA8", "FF5FA8", "1FC7B5", "F7F8FC", KitPattern.Chevron), "FF5FA8", "1FC7B5", "Bat", female: true),
            D("Bruno", Rarity.Legendary, Build.Giant, HeadShape.Wide, 1.14f, EyeStyle.Beady, NoseStyle.Ball, 1.4f, MouthStyle.Flat, C("E8A878"), HairStyle.HornedHelmet, "E0702A", Beard.Braided, Eyewear.None,
                K("8A5A3A", "C8D3E6", "5A4A3A", "8A5A3A", "4A3A30", KitPattern.Sash), K("C8D3E6", "8A5A3A", "8A5A3A", "C8D3E6", "4A3A30", KitPattern.Sash), "E0702A", "C8D3E6", "Axe"),
            D("Leon", Rarity.Legendary, Build.Giant, HeadShape.Round, 1.02f, EyeStyle.Angry, NoseStyle.Ball, 1.2f, MouthStyle.Grin, C("B07A4A"), HairStyle.Mane, "F29A1E", Beard.None, Eyewear.None,
                K("FFB21E", "E8453C", "E8453C", "FFB21E", "2A2640", KitPattern.Claws), K("E8453C", "FFB21E", "FFB21E", "E8453C", "2A2640", KitPattern.Claws), "FFB21E", "E8453C", "Cleaver"),
            D("MrFreeze", Rarity.Legendary, Build.Tall, HeadShape.Tall, 1.0f, EyeStyle.Dots, NoseStyle.Button, 1f, MouthStyle.Flat, C("CDEBFF"), HairStyle.IceCrown, "F2FBFF", Beard.Frost, Eyewear.None,
                K("9FE8FF", "2F8CF0", "2F62D8", "9FE8FF", "2F62D8", KitPattern.Frost), K("2F62D8", "9FE8FF", "9FE8FF", "2F62D8", "F7F8FC", KitPattern.Frost), "9FE8FF", "2F8CF0", "Razor", eyeGlow: C("3EE0F0")),
        };

        /// <summary>
        /// Finds a character by its name or by its id form, so both "MrFreeze" and "mr_freeze" lead
        /// to the same design. The comparison is ordinal and case-sensitive, so "mrfreeze" finds
        /// nothing. The design returned is the shared instance from All, not a copy.
        /// </summary>
        public static CharacterDesign Get(string name)
        {
            // A plain scan is enough for so short a list. The name is tested first, so the id,
            // which is worked out anew on each access, is only computed for rows whose name did
            // not match.
            foreach (var d in All)
                if (string.Equals(d.Name, name, StringComparison.Ordinal) || string.Equals(d.Key, name, StringComparison.Ordinal)) return d;
            // An unknown name gives null instead of an exception, so callers must check the result
            // before using it, for instance before building a CharacterGeometry, which reads the
            // design at once.
            return null;
        }
    }
}
