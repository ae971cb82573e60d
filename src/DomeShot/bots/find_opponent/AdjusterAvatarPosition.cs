/*
 * Sets the vertical place of the two avatars on the versus screen and passes each character on to
 * its side's mask switcher. Both sides take the same path: the name is looked up in the list of
 * tall characters, that choice gives one of two heights, and the height is written to the side's
 * rectangle.
 */
using System.Numerics;
using data.catalogue;
using platform.engine;
using platform.ui;

namespace bots.find_opponent
{
    /// <summary>
    /// Lifts or lowers each avatar so tall characters and standard ones both sit well in their frame, and gives
    /// each the mask that fits it.
    /// </summary>
    public class AdjusterAvatarPosition : Behaviour
    {
        public RectTransform _rectTransformPlayer;
        public RectTransform _rectTransformEnemy;
        public float _positionTallChar;
        public float _positionStandardChar;
        public List<CharacterNames> _arrayTallCharName = new();
        public CharacterMaskSwitcher _characterMaskSwitcherPlayer;
        public CharacterMaskSwitcher _characterMaskSwitcherEnemy;
        /// <summary>
        /// Shared by both sides, so it holds the height of whichever avatar was adjusted last.
        /// </summary>
        private float _lastY;

        public void AdjustmentHeightPlayer(CharacterNames name)
        {
            Adjustment(_rectTransformPlayer, HeightOf(name));
            _characterMaskSwitcherPlayer?.SetMaskByCharName(name);
        }

        public void AdjustmentHeightEnemy(CharacterNames name)
        {
            Adjustment(_rectTransformEnemy, HeightOf(name));
            _characterMaskSwitcherEnemy?.SetMaskByCharName(name);
        }

        public bool IsTallArrayChar(CharacterNames name) => _arrayTallCharName.Contains(name);

        public float GetLastY() => _lastY;

        public void Adjustment(RectTransform rect, float value)
        {
            // Recorded even when there is no rectangle to move; the horizontal place is left
            // alone.
            _lastY = value;
            if (rect != null) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, value);
        }

        private float HeightOf(CharacterNames name) => IsTallArrayChar(name) ? _positionTallChar : _positionStandardChar;
    }
}
