using System.Text;

namespace DomeShot.Art
{
    /// <summary>How the game's enum names become sprite ids, so callers never build the strings by hand.</summary>
    public static class ArtIds
    {
        /// <summary>"BigGates" → "big_gates".</summary>
        public static string Snake(string pascal)
        {
            var sb = new StringBuilder(pascal.Length + 8);
            for (int i = 0; i < pascal.Length; i++)
            {
                char ch = pascal[i];
                if (char.IsUpper(ch) && i > 0 && (char.IsLower(pascal[i - 1]) || (i + 1 < pascal.Length && char.IsLower(pascal[i + 1]))))
                    sb.Append('_');
                sb.Append(char.ToLowerInvariant(ch));
            }

            return sb.ToString();
        }

        /// <summary>A booster's badge, from the booster's enum name ("BigGates").</summary>
        public static string Booster(string spellName) => "boost/" + Snake(spellName);

        /// <summary>A reward box or pack, from its enum name ("MegaBox"); open shows it opened.</summary>
        public static string Box(string boxName, bool open = false) => "box/" + Snake(boxName) + (open ? "/open" : "");

        /// <summary>A league badge, from the league's enum name ("StreetGang").</summary>
        public static string League(string leagueName) => "league/" + Snake(leagueName);

        /// <summary>A country flag from its two-letter ISO code.</summary>
        public static string Flag(string isoCode) => "flag/" + isoCode.ToLowerInvariant();

        /// <summary>A character part or face sprite, from the character's enum name ("MrFreeze") and the part ("head", "mouth/happy").</summary>
        public static string Character(string characterName, string part) => "char/" + Snake(characterName) + "/" + part;

        /// <summary>A melee weapon, from its enum name ("Cleaver").</summary>
        public static string Weapon(string weaponName) => "weapon/" + Snake(weaponName);

        /// <summary>The layer or prop of a stadium, from the ground's enum name ("Iceberg") and the layer ("sky").</summary>
        public static string Stadium(string playgroundName, string layer) => "stadium/" + Snake(playgroundName) + "/" + layer;
    }
}
