using combat;
using data.catalogue;
using data.save;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>The greenish tint of a weakened player; the dark-skinned characters get a deeper green.</summary>
    public static class PlayerTint
    {
        public static readonly Color ColorForWhiteCharacter = new(0.8179748f, 1f, 0.7867925f, 1f);
        public static readonly Color ColorForBlackCharacter = new(0.684f, 1f, 0.684f, 1f);

        public static Color GetColor()
        {
            var character = GetData.IsInitialized ? (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : CharacterNames.Rookie;
            return character is CharacterNames.Frank or CharacterNames.Twilight ? ColorForBlackCharacter : ColorForWhiteCharacter;
        }

        /// <summary>A pulsing tint request in the weakened colour.</summary>
        public static ColorCorrectionInfo Pulse() => new() { SetDefault = false, Smooth = true, Loop = true, Speed = 0.5f, Color = GetColor() };

        /// <summary>The request that takes the tint off.</summary>
        public static ColorCorrectionInfo Default() => new() { SetDefault = true, Smooth = true, Loop = true, Speed = 0.5f };
    }
}
