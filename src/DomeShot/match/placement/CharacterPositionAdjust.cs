/*
 * Looks up a character's position in the shared settings and writes it to the object that shows
 * the character. Callers can hold the base type and call AdjustPosition; the subclass decides
 * which position is read and which object moves. The three screen kinds set a RectTransform's
 * anchored position, the match kind a local position.
 */
using System.Numerics;
using data.catalogue;
using platform.engine;
using platform.ui;

namespace match.placement
{
    /// <summary>Moves a shown character to its own spot; each screen has its own kind.</summary>
    public class CharacterPositionAdjust : Behaviour
    {
        public CharacterAdjustSetting _characterAdjustSetting;

        /// <summary>
        /// Does nothing here, so a plain base component leaves the character where it stands.
        /// </summary>
        public virtual void AdjustPosition(CharacterNames characterNames) { }
    }

    public sealed class CharacterPositionAdjustLobby : CharacterPositionAdjust
    {
        public RectTransform _rectTransformCharacter;

        public override void AdjustPosition(CharacterNames characterNames)
        {
            // With either reference unset the character keeps its current position.
            if (_rectTransformCharacter == null || _characterAdjustSetting == null) return;
            _rectTransformCharacter.AnchoredPosition = _characterAdjustSetting.GetLobbyPosition(characterNames);
        }
    }

    /// <summary>
    /// Repeats the lobby kind's steps with the selector position; each kind has its own target
    /// field and null check.
    /// </summary>
    public sealed class CharacterPositionAdjustSelector : CharacterPositionAdjust
    {
        public RectTransform _rectTransformCharacter;

        public override void AdjustPosition(CharacterNames characterNames)
        {
            if (_rectTransformCharacter == null || _characterAdjustSetting == null) return;
            _rectTransformCharacter.AnchoredPosition = _characterAdjustSetting.GetCharSelectorPosition(characterNames);
        }
    }

    public sealed class CharacterPositionAdjustCharWindow : CharacterPositionAdjust
    {
        public RectTransform _rectTransformCharacter;

        public override void AdjustPosition(CharacterNames characterNames)
        {
            if (_rectTransformCharacter == null || _characterAdjustSetting == null) return;
            _rectTransformCharacter.AnchoredPosition = _characterAdjustSetting.GetCharWindowPosition(characterNames);
        }
    }

    public sealed class CharacterPositionAdjustGame : CharacterPositionAdjust
    {
        public GameObject _charGameObjCollider;

        public override void AdjustPosition(CharacterNames characterNames)
        {
            if (_charGameObjCollider == null || _characterAdjustSetting == null) return;
            // The position is relative to the parent, and z is set to 0 on each call, replacing
            // any depth the object had.
            _charGameObjCollider.Transform.LocalPosition = new Vector3(_characterAdjustSetting.GetGamePosition(characterNames), 0f);
        }
    }
}
