/*
 * Shows a character as three sprites whose ids are built from its enum name. Part creates a child
 * object with a configured renderer, and Show and SetVisible then act on the renderers held in the
 * three fields. Part does not fill those fields itself; its caller has to store the result.
 */
using System.Numerics;
using data.catalogue;
using platform.engine;
using platform.render;

namespace match
{
    /// <summary>
    /// Draws a character from its part sprites on child objects (legs, body, head). The skeleton runtime replaces
    /// this view when the character rigs reach the match.
    /// </summary>
    public sealed class CharacterBodyView : Behaviour
    {
        public SpriteRenderer _legs;
        public SpriteRenderer _body;
        public SpriteRenderer _head;

        /// <summary>
        /// Changes only sprite ids, leaving size, order and visibility alone, and skips a part that
        /// is not set. MrFreeze gives "char/mr_freeze/head", so renaming an enum member also
        /// changes the art folder it looks for.
        /// </summary>
        public void Show(CharacterNames character)
        {
            string folder = "char/" + SnakeName(character.ToString()) + "/";
            if (_legs != null) _legs.SpriteId = folder + "leg_front";
            if (_body != null) _body.SpriteId = folder + "torso";
            if (_head != null) _head.SpriteId = folder + "head";
        }

        public void SetVisible(bool visible)
        {
            if (_legs != null) _legs.Enabled = visible;
            if (_body != null) _body.Enabled = visible;
            if (_head != null) _head.Enabled = visible;
        }

        /// <summary>
        /// Puts an underscore before each capital except a leading one, so "MrFreeze" becomes
        /// "mr_freeze" and a run such as "ABC" becomes "a_b_c".
        /// </summary>
        public static string SnakeName(string name)
        {
            var chars = new System.Text.StringBuilder(name.Length + 4);
            for (int i = 0; i < name.Length; i++)
            {
                char c = name[i];
                if (char.IsUpper(c) && i > 0) chars.Append('_');
                chars.Append(char.ToLowerInvariant(c));
            }
            return chars.ToString();
        }

        public static SpriteRenderer Part(Transform parent, string name, Vector2 position, Vector2 size, int order)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = new Vector3(position, 0f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Size = size;
            sprite.SortingLayerName = MatchScene.CharactersLayer;
            sprite.SortingOrder = order;
            return sprite;
        }
    }
}
