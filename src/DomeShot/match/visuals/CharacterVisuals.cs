using data.catalogue;
using platform.engine;
using platform.render;
using platform.render.animation;

namespace match.visuals
{
    /// <summary>The character support pieces every match character carries.</summary>
    public static class CharacterVisuals
    {
        /// <summary>Characters whose super kick is a throw.</summary>
        public static readonly CharacterNames[] Throwers = { CharacterNames.Smiley, CharacterNames.Harly };

        public static void Dress(GameObject character, BasicCharacter body, Animator skeleton, CharacterBodyView view, bool isPlayer)
        {
            CharacterPartsPose pose = skeleton.GameObject.AddComponent<CharacterPartsPose>();
            pose._legs = view._legs?.Transform;
            pose._body = view._body?.Transform;
            pose._head = view._head?.Transform;
            CharacterLook look = character.AddComponent<CharacterLook>();
            look._character = body;
            look._view = view;
            look._animator = skeleton;

            SuperKickThrow superKickThrow = character.AddComponent<SuperKickThrow>();
            superKickThrow._character = body;
            CustomAnimationHandler handler = character.AddComponent<CustomAnimationHandler>();
            handler._baseCombatController = character.GetComponent<combat.BaseCombatController>();
            handler._superKickThrow = superKickThrow;
            handler._isPlayer = isPlayer;
            handler._characterNamesList.AddRange(Throwers);
        }
    }
}
