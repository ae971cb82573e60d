using System.Collections;
using System.Numerics;
using data.catalogue;
using platform.engine;

namespace match.visuals
{
    /// <summary>The burning-eyes offset of one character's face.</summary>
    public sealed class OverpowerEyeAdjusterData
    {
        public CharacterNames CharacterNames;
        public Vector3 Offset;
    }

    /// <summary>
    /// Puts the burning-eyes effect on the face of whichever character the match put on the body, once the bot
    /// exists; the offsets are per character, and a character without an entry gets none.
    /// </summary>
    public class OverpowerEyeAdjuster : Behaviour
    {
        public CustomBoneFollower _customBoneFollower;
        public List<OverpowerEyeAdjusterData> _overpowerEyeAdjusterDatas;

        private CharacterNames _characterNames;
        private static readonly WaitUntil BotCreated = new(static () => BaseGameManager.Instance != null && BaseGameManager.Instance.IsCreateAI);

        public virtual CharacterNames CharacterNames
        {
            get => _characterNames;
            set => _characterNames = value;
        }

        protected internal override void OnEnable() => StartCoroutine(AdjustWhenReady());

        private IEnumerator AdjustWhenReady()
        {
            yield return BotCreated;
            if (_customBoneFollower != null) _customBoneFollower.Offset = OffsetOf(CharacterNames);
        }

        private Vector3 OffsetOf(CharacterNames character)
        {
            List<OverpowerEyeAdjusterData> entries = _overpowerEyeAdjusterDatas;
            if (entries == null) return Vector3.Zero;
            for (int i = 0; i < entries.Count; i++)
                if (entries[i] != null && entries[i].CharacterNames == character) return entries[i].Offset;
            return Vector3.Zero;
        }
    }

    /// <summary>The eyes on the bot's face.</summary>
    public sealed class OverpowerEyeAdjusterAI : OverpowerEyeAdjuster
    {
        public override CharacterNames CharacterNames => BaseGameManager.Instance?.AiPlayer?.CharacterName ?? default;
    }

    /// <summary>The eyes on the player's character's face.</summary>
    public sealed class OverpowerEyeAdjusterPlayer : OverpowerEyeAdjuster
    {
        public override CharacterNames CharacterNames => BaseGameManager.Instance?.Player?.CharacterName ?? default;
    }
}
