/*
 * Turns a character into the text shown for its name in two steps: KeyOf picks a translation key,
 * and GetCharacterLocalizationName passes that key to Localization.Translate. The members are
 * static and hold no state, so a name is looked up afresh on each call. A new character with its
 * own name needs both a constant here and an arm in the switch.
 */
using data.catalogue;
using platform.engine;
using platform.localization;

namespace match.visuals
{
    /// <summary>The display name of a character in the current language.</summary>
    public class CharacterLocalizationName : Behaviour
    {
        /// <summary>
        /// Also the fallback: a character with no arm of its own in KeyOf, or an undefined enum
        /// value, gets this key instead of an exception.
        /// </summary>
        public const string ROOKIE = "GloryRoad/GloryRoadDialog.Reward.Skin.Rookie";
        public const string JOLLY = "GloryRoad/GloryRoadDialog.Reward.Skin.Jolly";
        public const string FRANK = "GloryRoad/GloryRoadDialog.Reward.Skin.Frank";
        public const string BEARD = "GloryRoad/GloryRoadDialog.Reward.Skin.Beard";
        public const string NOB = "GloryRoad/GloryRoadDialog.Reward.Skin.Nob";
        public const string TWILIGHT = "GloryRoad/GloryRoadDialog.Reward.Skin.Twilight";
        public const string PSYCHO = "GloryRoad/GloryRoadDialog.Reward.Skin.Psycho";
        public const string BARBER = "GloryRoad/GloryRoadDialog.Reward.Skin.Barber";
        public const string HARLY = "GloryRoad/GloryRoadDialog.Reward.Skin.Harly";
        /// <summary>
        /// The key ends in Joker although the enum member is Smiley, so keys cannot be built from
        /// enum names; Sofi likewise goes through SOPHIE.
        /// </summary>
        public const string SMILEY = "GloryRoad/GloryRoadDialog.Reward.Skin.Joker";
        public const string FREDDY = "GloryRoad/GloryRoadDialog.Reward.Skin.Freddy";
        public const string WITCHER = "GloryRoad/GloryRoadDialog.Reward.Skin.Witcher";
        public const string SOPHIE = "GloryRoad/GloryRoadDialog.Reward.Skin.Sofi";
        public const string BRUNO = "GloryRoad/GloryRoadDialog.Reward.Skin.Bruno";
        public const string LEON = "GloryRoad/GloryRoadDialog.Reward.Skin.Leon";
        public const string MRFREEZE = "GloryRoad/GloryRoadDialog.Reward.Skin.MrFreeze";

        /// <summary>
        /// The result is text for display; use KeyOf where a value independent of the language is
        /// needed.
        /// </summary>
        public static string GetCharacterLocalizationName(CharacterNames character) => Localization.Translate(KeyOf(character));

        /// <summary>The translation key of the character's name; characters without their own name share the first one's.</summary>
        public static string KeyOf(CharacterNames character) => character switch
        {
            CharacterNames.Jolly => JOLLY,
            CharacterNames.Frank => FRANK,
            CharacterNames.Beard => BEARD,
            CharacterNames.Nob => NOB,
            CharacterNames.Twilight => TWILIGHT,
            CharacterNames.Psycho => PSYCHO,
            CharacterNames.Barber => BARBER,
            CharacterNames.Harly => HARLY,
            CharacterNames.Smiley => SMILEY,
            CharacterNames.Freddy => FREDDY,
            CharacterNames.Witcher => WITCHER,
            CharacterNames.Sofi => SOPHIE,
            CharacterNames.Bruno => BRUNO,
            CharacterNames.Leon => LEON,
            CharacterNames.MrFreeze => MRFREEZE,
            _ => ROOKIE,
        };
    }
}
