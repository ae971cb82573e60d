/*
 * Gives the foot collider one of two local heights, chosen by whether the character is on a list;
 * FallAnimation calls it as each fall begins.
 */
using data.catalogue;
using platform.engine;

namespace match_ui.effects.characters
{
    /// <summary>Lowers the collider a fallen character lies on for the characters whose bodies lie lower.</summary>
    public sealed class FallAnimationSetting : Behaviour
    {
        public List<CharacterNames> _listCorrectYFallPosition = new();
        public GameObject _adjustFallCollider;
        public float _normalYPos;
        public float _correctYPos;

        public void AdjustYPosition(CharacterNames characterNames)
        {
            if (_adjustFallCollider == null) return;
            Transform t = _adjustFallCollider.Transform;
            // With the default values a listed character gets 0.25 and another 0.4.
            float y = _listCorrectYFallPosition.Contains(characterNames) ? _correctYPos : _normalYPos;
            t.LocalPosition = new System.Numerics.Vector3(t.LocalPosition.X, y, t.LocalPosition.Z);
        }
    }
}
