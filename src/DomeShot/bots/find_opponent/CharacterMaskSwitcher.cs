using data.catalogue;
using platform.engine;
using platform.ui;

namespace bots.find_opponent
{
    /// <summary>The mask picture of one or more characters.</summary>
    public sealed class CharMaskItem
    {
        public List<CharacterNames> _characterNames = new();
        public string _spriteMask;
    }

    /// <summary>Which mask frames each character's figure, with the one for everybody else.</summary>
    public sealed class CharMaskData
    {
        public List<CharMaskItem> _charMaskItems = new();
        public string _defaultMask;

        public static CharMaskData FromScreenValues(FindOpponentScreenValues values) =>
            new() { _charMaskItems = values.Masks, _defaultMask = values.DefaultMask };

        public string GetCharacterMask(CharacterNames name)
        {
            for (int i = 0; i < _charMaskItems.Count; i++)
            {
                CharMaskItem item = _charMaskItems[i];
                if (item?._characterNames != null && item._characterNames.Contains(name)) return item._spriteMask;
            }
            return _defaultMask;
        }
    }

    /// <summary>Puts the mask that fits a character around its figure.</summary>
    public sealed class CharacterMaskSwitcher : Behaviour
    {
        public CharMaskData _charMaskData;
        public Image _imageMask;

        public void SetMaskByCharName(CharacterNames name)
        {
            if (_imageMask == null || _charMaskData == null) return;
            _imageMask.SpriteId = _charMaskData.GetCharacterMask(name);
        }
    }
}
