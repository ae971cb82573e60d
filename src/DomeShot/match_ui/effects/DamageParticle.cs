using System.Globalization;
using core.pool;
using System.Numerics;
using platform.engine;
using platform.render;
using platform.render.animation;
using platform.ui;

namespace match_ui.effects
{
    /// <summary>
    /// A pooled number that floats up from a hit character, fading as it goes, and goes back to its pool once it has
    /// lived its clip's length. It stands in the world beside the characters, so the camera's moves and zoom carry it with them.
    /// </summary>
    public sealed class DamageParticle : Behaviour, IPoolable
    {
        // Every number a hit usually shows, written once: a hit then builds no string.
        private const int CachedNumbers = 500;
        private static readonly string[] MinusNumbers = BuildMinusNumbers();

        public Text _text;
        public Animator _animator;
        public TextRenderer _label;
        /// <summary>A dark copy just below the number, so it reads over the crowd and the grass.</summary>
        public TextRenderer _shadow;
        /// <summary>Metres a second the number rises.</summary>
        public float _riseSpeed = 1.2f;
        /// <summary>The share of its life the number stays fully opaque before it fades out.</summary>
        public float _opaqueShare = 0.4f;

        /// <summary>The number's colour at full opacity.</summary>
        public Color _color = new(1f, 0.25f, 0.2f, 1f);

        private float _age;
        private float _life = 1f;

        /// <summary>The pooled template: a number that rises and fades over a second.</summary>
        public static readonly Prefab Template = new("Damage number", Build);

        /// <summary>Numbers rising at once in a brisk fight (hits and their bursts on both sides), built when the match loads.</summary>
        public const int OutAtOnce = 8;

        public bool IsTakenFromPool { get; set; }
        public Text Text => _text;

        protected internal override void Update()
        {
            float dt = Time.DeltaTime;
            _age += dt;
            if (_age >= _life)
            {
                Despawn();
                return;
            }
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y + _riseSpeed * dt, p.Z);
            float opacity = Opacity;
            if (_label != null) _label.Color = new Color(_color.R, _color.G, _color.B, _color.A * opacity);
            if (_shadow != null) _shadow.Color = new Color(ShadowColor.R, ShadowColor.G, ShadowColor.B, ShadowColor.A * opacity);
        }

        private static readonly Color ShadowColor = new(0.12f, 0.05f, 0.1f, 0.85f);

        /// <summary>How opaque the number is now: whole at first, then down to nothing at the end of its life.</summary>
        public float Opacity
        {
            get
            {
                float t = _life > 0f ? _age / _life : 1f;
                if (t <= _opaqueShare) return 1f;
                return Math.Clamp(1f - (t - _opaqueShare) / (1f - _opaqueShare), 0f, 1f);
            }
        }

        /// <summary>A damage as the number shows it: whole, halves to the even neighbour, invariant digits.</summary>
        public static string DamageText(float damage) =>
            MathF.Round(damage, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

        /// <summary>Shows "-" and the damage; an empty text keeps the last one.</summary>
        public void SetText(string text)
        {
            if (string.IsNullOrEmpty(text)) return;
            Show("-" + text);
        }

        /// <summary>Shows the damage as <see cref="SetText"/> does with <see cref="DamageText"/>, without building a string.</summary>
        public void SetDamage(float damage)
        {
            float whole = MathF.Round(damage, MidpointRounding.ToEven);
            if (whole >= 0f && whole < CachedNumbers) Show(MinusNumbers[(int)whole]);
            else SetText(DamageText(damage));
        }

        private void Show(string shown)
        {
            if (_text != null) _text.Value = shown;
            if (_label != null) _label.Value = shown;
            if (_shadow != null) _shadow.Value = shown;
        }

        public void OnTookFromPool()
        {
            GameObject.SetActive(true);
            int clips = ClipCount();
            _age = 0f;
            _life = clips;
            if (_label != null) _label.Color = _color;
            if (_shadow != null) _shadow.Color = ShadowColor;
        }

        public void OnReturnToPool() { }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        private static void Build(GameObject go)
        {
            RectTransform text = RectTransform.CreateStretched("Text", go.Transform);
            Text label = text.GameObject.AddComponent<Text>();
            TextRenderer world = go.AddComponent<TextRenderer>();
            world.Font = Text.DisplayFont;
            world.FontSize = 0.9f;
            world.SortingLayerName = match.MatchScene.CharactersLayer;
            world.SortingOrder = 100;
            var shadowObject = new GameObject("Shadow", go.Transform);
            shadowObject.Transform.LocalPosition = new System.Numerics.Vector3(0.06f, -0.06f, 0f);
            TextRenderer shadow = shadowObject.AddComponent<TextRenderer>();
            shadow.Font = world.Font;
            shadow.FontSize = world.FontSize;
            shadow.SortingLayerName = world.SortingLayerName;
            shadow.SortingOrder = world.SortingOrder - 1;
            shadow.Color = ShadowColor;
            DamageParticle number = go.AddComponent<DamageParticle>();
            number._text = label;
            number._label = world;
            number._shadow = shadow;
            label.Color = number._color;
            world.Color = number._color;
            // Laid out while the pool is filled, so a number shown for the first time mid-match builds nothing.
            label.BestFit = false;
            label.Rebuild();
        }

        private static string[] BuildMinusNumbers()
        {
            var numbers = new string[CachedNumbers];
            for (int i = 0; i < numbers.Length; i++) numbers[i] = "-" + i.ToString(CultureInfo.InvariantCulture);
            return numbers;
        }

        private int ClipCount()
        {
            if (_animator == null) return 1;
            AnimatorStateInfo state = _animator.GetCurrentStateInfo(0);
            return state.IsValid && state.ClipName != null ? 1 : 0;
        }

    }
}
