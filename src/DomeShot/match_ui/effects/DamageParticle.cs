using System.Collections;
using System.Globalization;
using core.pool;
using platform.engine;
using platform.render.animation;
using platform.ui;

namespace match_ui.effects
{
    /// <summary>A pooled number that floats away from a hit character and goes back to its pool after its clip.</summary>
    public sealed class DamageParticle : Behaviour, IPoolable
    {
        private const float STEP = 0.1f;
        private static readonly WaitForSeconds Step = new(STEP);

        public Text _text;
        public Animator _animator;

        /// <summary>The pooled template: a number that rises and fades over a second.</summary>
        public static readonly Prefab Template = new("Damage number", Build);

        public bool IsTakenFromPool { get; set; }
        public Text Text => _text;

        protected internal override void Awake()
        {
            if (_text == null) return;
            _text.BestFit = false;
            _text.Rebuild();
        }

        /// <summary>A damage as the number shows it: whole, halves to the even neighbour, invariant digits.</summary>
        public static string DamageText(float damage) =>
            MathF.Round(damage, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

        /// <summary>Shows "-" and the damage; an empty text keeps the last one.</summary>
        public void SetText(string text)
        {
            if (string.IsNullOrEmpty(text) || _text == null) return;
            _text.Value = "-" + text;
        }

        public void OnTookFromPool()
        {
            GameObject.SetActive(true);
            StartCoroutine(LiveOut(ClipCount()));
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
            label.Color = new Color(1f, 0.25f, 0.2f, 1f);
            DamageParticle number = go.AddComponent<DamageParticle>();
            number._text = label;
        }

        private int ClipCount()
        {
            if (_animator == null) return 1;
            AnimatorStateInfo state = _animator.GetCurrentStateInfo(0);
            return state.IsValid && state.ClipName != null ? 1 : 0;
        }

        private IEnumerator LiveOut(int clips)
        {
            if (PoolManager.Instance == null) yield break;
            // Whole tenths, so the life is the same at any frame rate.
            for (int tenths = 0; tenths < clips * 10; tenths++) yield return Step;
            Despawn();
        }
    }
}
