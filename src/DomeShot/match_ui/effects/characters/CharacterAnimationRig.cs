using System.Numerics;
using configs.Constants;
using match;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.skeleton;

namespace match_ui.effects.characters
{
    /// <summary>
    /// Gives a match character its second skeleton and the sequences played on it: the knock-down with its stars,
    /// the get-up, and the super-kick throw.
    /// </summary>
    public static class CharacterAnimationRig
    {
        public const string CustomSkeletonName = "Custom animation";
        public const string StarsName = "Fall stars";
        public const string StunStarsName = "Stun stars";
        public const string HammerDustName = "Hammer dust";
        private const int HammerDustSeed = 0xD057;

        public static T Add<T>(GameObject character, BasicCharacter body, SkeletonAnimation main, bool isPlayer) where T : CharacterAnimation, new()
        {
            SkeletonAnimation custom = CustomSkeleton(main);
            CharacterAnimationValues v = CharacterAnimationValues.Current;
            GameObject foot = Child(character, TagConstants.BodyPartTags.FOOT_TOP);
            GameObject chest = Child(character, TagConstants.BodyPartTags.CHEST);
            GameObject head = Child(character, TagConstants.BodyPartTags.HEAD_TOP);

            FallAnimationSetting setting = character.AddComponent<FallAnimationSetting>();
            setting._adjustFallCollider = foot;
            setting._normalYPos = v.NormalYPos;
            setting._correctYPos = v.CorrectYPos;
            setting._listCorrectYFallPosition.AddRange(v.CorrectYFallPosition);

            UpAnimation up = character.AddComponent<UpAnimation>();
            Dress(up, main, custom, v, isPlayer);
            up._upAnimation = v.UpAnimation;
            up._endAnimationPositionFoot = v.EndAnimationPositionFoot;
            up._basicCharacter = body;
            up._gameObjectColliderFoot = foot;
            foreach (GameObject part in new[] { foot, chest, head })
                if (part != null) up._gameObjectsColliderBall.Add(part);

            FallAnimation fall = character.AddComponent<FallAnimation>();
            Dress(fall, main, custom, v, isPlayer);
            fall._fallAnimationBack = v.FallAnimationBack;
            fall._fallAnimationForward = v.FallAnimationForward;
            fall._up = new Vector2(v.UpX, 0f);
            fall._addDuration = v.AddDuration;
            fall._defaultPositionY = v.DefaultPositionY;
            fall._targetMoveTween = character.Transform;
            fall._characterCollider2D = chest?.GetComponent<BoxCollider2D>();
            fall._gameObjectColliderFoot = foot;
            fall._animationUp = up;
            fall._basicCharacter = body;
            fall._animationSetting = setting;
            // Without a skeleton the stars stay at these heights: on the ground where the head lies, over the standing head.
            fall._starsParticleSystem = Stars(character, StarsName, 0.5f, 0.25f, main, custom);
            fall._starsForStunParticleSystem = Stars(character, StunStarsName, 2.2f, 0.35f, main, custom);
            fall._dustFromHammer = HammerDust(character);
            up._fallAnimation = fall;

            T extra = character.AddComponent<T>();
            Dress(extra, main, custom, v, isPlayer);

            SkinСhangerForCustomAnimation skins = character.AddComponent<SkinСhangerForCustomAnimation>();
            skins._isPlayerSkin = isPlayer;
            skins._isBot = !isPlayer;
            skins._mainSkeleton = main;
            skins._customSkeleton = custom;
            skins._characterAnimations.AddRange(new CharacterAnimation[] { up, fall, extra });
            skins._changeSkinParticles = ChangeSkinSparks(character);
            return extra;
        }

        public const string ChangeSkinSparksName = "Change skin sparks";

        // A match effect that swaps the bot's look covers the swap with a burst of violet sparkles over its body.
        private static ParticleEmitter ChangeSkinSparks(GameObject character)
        {
            var go = new GameObject(ChangeSkinSparksName, character.Transform);
            go.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
            ParticleEmitter sparks = go.AddComponent<ParticleEmitter>();
            sparks.SpriteId = "fx/sparkle/violet";
            sparks.SortingLayerName = MatchScene.CharactersLayer;
            sparks.SortingOrder = 7;
            sparks.PlayOnAwake = false;
            sparks.Looping = false;
            sparks.EmissionRate = 0f;
            sparks.Duration = 0.1f;
            sparks.Bursts = new[] { new ParticleBurst(0f, 24) };
            sparks.MaxParticles = 24;
            sparks.StartLifetime = new FloatRange(0.5f, 0.9f);
            sparks.StartSpeed = new FloatRange(1.5f, 3.5f);
            sparks.StartSize = new FloatRange(0.25f, 0.5f);
            sparks.RotationSpeed = new FloatRange(-180f, 180f);
            sparks.ConeAngle = 360f;
            sparks.ShapeRadius = 0.7f;
            sparks.GravityModifier = 0.05f;
            sparks.EndSizeFactor = 0.3f;
            sparks.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            sparks.SimulationSpace = SimulationSpace.World;
            sparks.SetSeed(HammerDustSeed + 1);
            return sparks;
        }

        private static void Dress(CharacterAnimation a, SkeletonAnimation main, SkeletonAnimation custom, CharacterAnimationValues v, bool isPlayer)
        {
            a._mainSkeleton = main;
            a._customSkeleton = custom;
            a._idle = v.Idle;
            a._isPlayerSkin = isPlayer;
        }

        private static SkeletonAnimation CustomSkeleton(SkeletonAnimation main)
        {
            // A child of the main skeleton's object, so it stands, turns and scales exactly as the main one.
            var go = new GameObject(CustomSkeletonName, main.Transform);
            SkeletonAnimation custom = go.AddComponent<SkeletonAnimation>();
            custom.SortingLayerName = match.locations.StadiumSortingLayers.Back;
            custom.SortingOrder = CharacterAnimation.HiddenOrder;
            // It takes the character's data as soon as the main one has it, so the first fall builds nothing; until
            // a sequence first shows it, it is not drawn at all.
            custom.Enabled = false;
            main.Rebuilt += rebuilt => CharacterAnimation.HandOverData(rebuilt, custom);
            return custom;
        }

        // Over a fallen character the stars circle its head on the ground; over a stunned one, its standing head.
        // They are big and many, so a character under them reads as out of the game at a glance.
        private static ParticleEmitter Stars(GameObject character, string name, float height, float lift,
            SkeletonAnimation main, SkeletonAnimation custom)
        {
            var go = new GameObject(name, character.Transform);
            go.Transform.LocalPosition = new Vector3(0f, height, 0f);
            StarsOverHead follow = go.AddComponent<StarsOverHead>();
            follow._mainSkeleton = main;
            follow._customSkeleton = custom;
            follow._lift = lift;
            ParticleEmitter stars = go.AddComponent<ParticleEmitter>();
            stars.SpriteId = "fx/stun";
            stars.SortingLayerName = MatchScene.CharactersLayer;
            stars.SortingOrder = 5;
            stars.PlayOnAwake = false;
            stars.Looping = true;
            stars.MaxParticles = 10;
            stars.EmissionRate = 7f;
            stars.StartLifetime = new FloatRange(1.2f);
            stars.StartSpeed = new FloatRange(0.25f);
            stars.StartSize = new FloatRange(0.6f, 0.8f);
            stars.RotationSpeed = new FloatRange(-120f, 120f);
            stars.ShapeRadius = 0.55f;
            stars.SimulationSpace = SimulationSpace.Local;
            stars.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            go.SetActive(false);
            return stars;
        }

        // The hammer's blow throws up a cloud round the feet of the one it fells; it is left in the world where it
        // rose, so the character slides out of it as it falls.
        private static ParticleEmitter HammerDust(GameObject character)
        {
            var go = new GameObject(HammerDustName, character.Transform);
            go.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
            ParticleEmitter dust = go.AddComponent<ParticleEmitter>();
            dust.SpriteId = "fx/dust";
            dust.SortingLayerName = MatchScene.CharactersLayer;
            dust.SortingOrder = 6;
            dust.PlayOnAwake = false;
            dust.Looping = false;
            dust.EmissionRate = 0f;
            dust.Duration = 0.1f;
            dust.Bursts = new[] { new ParticleBurst(0f, 18) };
            dust.MaxParticles = 18;
            dust.StartLifetime = new FloatRange(0.6f, 0.9f);
            dust.StartSpeed = new FloatRange(1.2f, 3f);
            dust.StartSize = new FloatRange(0.7f, 1.1f);
            dust.RotationSpeed = new FloatRange(-90f, 90f);
            dust.Direction = 90f;
            dust.ConeAngle = 170f;
            dust.ShapeRadius = 0.6f;
            dust.GravityModifier = -0.04f;
            dust.StartSizeFactor = 0.6f;
            dust.EndSizeFactor = 1.6f;
            dust.EndColorFactor = new Color(1f, 1f, 1f, 0f);
            dust.SimulationSpace = SimulationSpace.World;
            // Its own random sequence, not the match's: adding the dust changes nothing in play.
            dust.SetSeed(HammerDustSeed);
            return dust;
        }

        private static GameObject Child(GameObject root, string tag)
        {
            IReadOnlyList<Transform> children = root.Transform.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].GameObject.Tag == tag) return children[i].GameObject;
            return null;
        }
    }
}
