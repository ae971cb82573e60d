/*
 * Stores character positions for the lobby, selector, character window and match, and looks them
 * up by character. The four getters share Find, which scans the entries in order and falls back to
 * the default, so they always return a position.
 */
using System.Numerics;
using data.catalogue;

namespace match.placement
{
    /// <summary>Where one character stands on each screen that shows it, and in a match.</summary>
    public sealed class CharacterAdjustData
    {
        public CharacterNames characterNames;
        public Vector2 positionLobby;
        public Vector2 positionCharSelector;
        public Vector2 positionCharWindow;
        public Vector2 positionGame;
    }

    /// <summary>The per-character placements; a character without an entry takes the default one.</summary>
    public sealed class CharacterAdjustSetting
    {
        /// <summary>
        /// Order matters if a character is listed twice: the first entry wins.
        /// </summary>
        public CharacterAdjustData[] _characterAdjustDatas = Array.Empty<CharacterAdjustData>();
        /// <summary>
        /// Its own characterNames is not compared, so it serves any unlisted character.
        /// </summary>
        public CharacterAdjustData _default = new();

        public Vector2 GetLobbyPosition(CharacterNames characterNames) => Find(characterNames).positionLobby;
        public Vector2 GetCharSelectorPosition(CharacterNames characterNames) => Find(characterNames).positionCharSelector;
        public Vector2 GetCharWindowPosition(CharacterNames characterNames) => Find(characterNames).positionCharWindow;
        public Vector2 GetGamePosition(CharacterNames characterNames) => Find(characterNames).positionGame;

        private CharacterAdjustData Find(CharacterNames characterNames)
        {
            CharacterAdjustData[] entries = _characterAdjustDatas;
            if (entries != null)
                for (int i = 0; i < entries.Length; i++)
                    if (entries[i] != null && entries[i].characterNames == characterNames) return entries[i];
            // With the default set to null too, a blank entry puts the character at (0, 0).
            return _default ?? new CharacterAdjustData();
        }
    }
}
