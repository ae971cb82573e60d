/*
 * Assembles the visual side of a match character by adding components to its objects and wiring
 * them to each other. Dress runs once per character, since a second call would add a second set of
 * components. One SkeletonAnimation is shared by the look, the ice tint and the super-kick throw,
 * and it stays disabled until CharacterLook finds skeleton data for the character. Until then
 * neither it nor the part sprites are drawn.
 */
using data.catalogue;
using platform.engine;
using platform.render;
using platform.render.animation;
using platform.render.skeleton;

namespace match.visuals
{
    /// <summary>The character support pieces every match character carries.</summary>
    public static class CharacterVisuals
    {
        /// <summary>
        /// Searches direct children only, not deeper descendants; the first match in child order
        /// wins, and null means no child has the tag.
        /// </summary>
        private static GameObject FindChild(GameObject root, string tag)
        {
            IReadOnlyList<Transform> children = root.Transform.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].GameObject.Tag == tag) return children[i].GameObject;
            return null;
        }

        /// <summary>Characters whose super kick plays the throw: the grenade, the hammer, the tennis serve.</summary>
        public static readonly CharacterNames[] Throwers = { CharacterNames.Smiley, CharacterNames.Harly, CharacterNames.Sofi };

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

            // Nothing is drawn until the body reveals its skin; the look decides which renderers that is.
            view.SetVisible(false);
            // Created here and handed to the look, which takes _skeleton before searching for or
            // adding one, so all users keep the same instance.
            SkeletonAnimation rig = skeleton.GameObject.AddComponent<SkeletonAnimation>();
            rig.SortingLayerName = MatchScene.CharactersLayer;
            rig.Enabled = false;
            look._skeleton = rig;

            CharacterColliderController colliders = character.AddComponent<CharacterColliderController>();
            colliders._headCollider = FindChild(character, TagConstants.BodyPartTags.HEAD_TOP);
            // AddRange copies the entries, so changing this character's list leaves the shared
            // catalogue's list alone.
            colliders._charactersForChangCollier.AddRange(CharacterHeadColliders.Current._charactersForChangCollier);
            body._colliderController = colliders;

            // Shown by the frostbite effect while the character is frozen.
            var frost = new GameObject("Frost look", character.Transform);
            PlayerIceAnimation ice = frost.AddComponent<PlayerIceAnimation>();
            ice._mainSkeleton = skeleton;
            ice._skin = rig;
            // Hidden only after its fields are set; showing the object later triggers OnEnable,
            // which starts the ice fill.
            frost.SetActive(false);

            SuperKickThrow superKickThrow = match_ui.effects.characters.CharacterAnimationRig.Add<SuperKickThrow>(character, body, rig, isPlayer);
            superKickThrow._basicCharacter = body;
            superKickThrow._tweak = match_ui.effects.characters.CharacterAnimationValues.Current.Tweak;
            superKickThrow._characterNames.AddRange(match_ui.effects.characters.CharacterAnimationValues.Current.TweakCharacters);
            CustomAnimationHandler handler = character.AddComponent<CustomAnimationHandler>();
            // Looked up on the same object, so the combat controller must be added before Dress;
            // without it FallActivate does nothing.
            handler._baseCombatController = character.GetComponent<combat.BaseCombatController>();
            handler._superKickThrow = superKickThrow;
            // Compared with the side named in a super-punch event, so a wrong value makes this
            // character answer for its opponent.
            handler._isPlayer = isPlayer;
            handler._characterNamesList.AddRange(Throwers);
        }
    }
}
