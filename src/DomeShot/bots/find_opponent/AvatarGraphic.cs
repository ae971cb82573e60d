using data.catalogue;
using platform.engine;
using platform.ui;

namespace bots.find_opponent
{
    /// <summary>
    /// A character's figure on a screen: it takes the skin a skin set dresses it in and draws that character's
    /// framed portrait. The texture fade whitens it out, as the versus flicker does.
    /// </summary>
    public sealed class AvatarGraphic : Image, ICharacterSkeleton
    {
        public const string AVATAR_PART = "avatar";

        private float _textureFade;

        /// <summary>The tint the avatar has when it is not faded (a shadow copy is dark).</summary>
        public Color BaseColor = Color.White;

        public CharacterNames Character { get; private set; }
        public bool HasCharacter { get; private set; }
        public CharacterSkin Skin { get; private set; }
        public string SkeletonDataId { get; private set; }
        public string InitialSkinName { get; set; }

        /// <summary>0 draws the avatar as it is; 1 fades it out completely.</summary>
        public float TextureFade
        {
            get => _textureFade;
            set
            {
                _textureFade = Math.Clamp(value, 0f, 1f);
                Color = BaseColor.WithAlpha(BaseColor.A * (1f - _textureFade));
            }
        }

        public static string SpriteFor(CharacterNames character)
        {
            int i = (int)character;
            if (i < 0 || i >= SpriteIds.Count) return "char/" + match.CharacterBodyView.SnakeName(character.ToString()) + "/" + AVATAR_PART;
            string[] ids = EngineRuntime.Current.GetOrCreate(static () => new SpriteIds()).Ids;
            return ids[i] ??= "char/" + match.CharacterBodyView.SnakeName(character.ToString()) + "/" + AVATAR_PART;
        }

        // Made once per character for the run: cards and portraits are dressed again and again.
        private sealed class SpriteIds
        {
            public static readonly int Count = Enum.GetValues<CharacterNames>().Length;
            public readonly string[] Ids = new string[Count];
        }

        /// <summary>Which character the next dressing shows.</summary>
        public void ShowCharacter(CharacterNames character)
        {
            Character = character;
            HasCharacter = true;
            SpriteId = SpriteFor(character);
        }

        public void SetSkeletonData(string skeletonDataId) => SkeletonDataId = skeletonDataId;

        public void SetSkin(CharacterSkin skin) => Skin = skin;

        public void SetToSetupPose() { }

        public void SetSlotsToSetupPose() { }

        public void UpdatePose(float deltaTime) { }
    }
}
