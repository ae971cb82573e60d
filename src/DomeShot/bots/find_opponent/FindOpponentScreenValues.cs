using data.catalogue;
using data.configs;
using platform.engine;
using platform.tween;

namespace bots.find_opponent
{
    /// <summary>One fly-in of the screen: how long it takes and how it eases.</summary>
    public sealed class MoveTweenValues
    {
        public float Duration = 0.45f;
        public Ease Ease = Ease.OutBack;
    }

    /// <summary>The avatars' fly-in: the move, when the shadow starts to shake and how far it swings.</summary>
    public sealed class AvatarTweenValues
    {
        public float Duration = 0.4f;
        public Ease Ease = Ease.OutCubic;
        public float MultiplierShadowPlayer = 0.8f;
        public float XOffset = 26f;
        /// <summary>How far off its place the avatar starts, in reference pixels (the opponent's mirrored).</summary>
        public float StartOffsetX = 900f;
    }

    /// <summary>A name label's curved flight: the main move, when the scale-in and the path start and how long they take.</summary>
    public sealed class NameTweenValues
    {
        public float Duration = 0.5f;
        public Ease Ease = Ease.OutQuad;
        public float[] ScaleForAnimation = { 1.6f, 0.4f };
        public float MultiplierForTimer = 0.15f;
        public float MultiplierForScaledTimer = 0.3f;
        public float MultiplierForScaleDuration = 0.6f;
        public float MultiplierForPathDuration = 0.7f;
        public Ease EaseForPath = Ease.OutSine;
        public PathType PathType = PathType.CatmullRom;
        /// <summary>The two bends of the path, as offsets from the label's place.</summary>
        public float[] SecondPoint = { -160f, 120f };
        public float[] ThirdPoint = { -60f, 50f };
        public float StartOffsetY = -260f;
    }

    /// <summary>
    /// The look of the find-opponent screen, read once per run: avatar heights and the tall characters, the mask of
    /// each character's portrait, the result-ball colours and every tween of the fly-in.
    /// </summary>
    public sealed class FindOpponentScreenValues
    {
        public const string PATH = "dataFiles/findOpponentScreenConfig";

        public float PositionStandardChar = -10f;
        public float PositionTallChar = 20f;
        public List<CharacterNames> TallCharacters = new();
        public List<CharMaskItem> Masks = new();
        public string DefaultMask = "ui/versus/mask/round";
        public float[] WinColor = { 0.3f, 0.85f, 0.3f, 1f };
        public float[] LoseColor = { 0.9f, 0.25f, 0.2f, 1f };
        public float[] DrawColor = { 0.95f, 0.75f, 0.2f, 1f };
        public float[] BaseColor = { 0.45f, 0.42f, 0.55f, 1f };
        public AvatarTweenValues Avatar = new();
        public NameTweenValues Name = new();
        public MoveTweenValues Panel = new();
        public MoveTweenValues Emblem = new();

        private sealed class Holder { public FindOpponentScreenValues Value; }

        public static FindOpponentScreenValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= Read();
            }
        }

        private static FindOpponentScreenValues Read()
        {
            FindOpponentScreenValues v = ConfigAssets.Load<FindOpponentScreenValues>(PATH) ?? new FindOpponentScreenValues();
            v.TallCharacters ??= new();
            v.Masks ??= new();
            v.Avatar ??= new();
            v.Name ??= new();
            v.Panel ??= new();
            v.Emblem ??= new();
            return v;
        }

        public static Color ToColor(float[] c) =>
            c == null || c.Length < 3 ? Color.White : new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }
}
