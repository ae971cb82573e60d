/*
 * Holds one picture entry per layout in a component registered in a slot of the engine runtime.
 * Readers reach it through the static instance, captures replace entries, and dialogs look them up
 * by layout. Awake registers the component and OnDestroy clears the slot.
 */
using platform.engine;
using platform.render;

namespace Blur
{
    /// <summary>The run's pictures of the screens, one per layout, kept across scene loads.</summary>
    public sealed class BlurTextureHandler : Behaviour
    {
        private sealed class Slot
        {
            public BlurTextureHandler Instance;
        }

        private readonly Dictionary<BlurLayout, BlurTexture> _textures = new();

        private static Slot S => EngineRuntime.Current.GetOrCreate(static () => new Slot());

        /// <summary>The store; the first use of a run without one makes it.</summary>
        public static BlurTextureHandler Instance
        {
            get
            {
                BlurTextureHandler current = S.Instance;
                if (current.IsAlive()) return current;
                // The slot is not written here, because the new component's Awake registers
                // itself.
                return new GameObject(nameof(BlurTextureHandler)).AddComponent<BlurTextureHandler>();
            }
        }

        protected internal override void Awake()
        {
            Slot slot = S;
            // The first live store wins; a second one destroys its own object before it touches
            // the slot or fills its entries.
            if (slot.Instance.IsAlive() && slot.Instance != this)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            slot.Instance = this;
            GameObject.DontDestroyOnLoad(GameObject);
            foreach (BlurLayout layout in Enum.GetValues<BlurLayout>()) _textures[layout] = new BlurTexture(null, layout);
        }

        protected internal override void OnDestroy()
        {
            Slot slot = S;
            // A rejected duplicate must not clear the slot of the store that stays.
            if (slot.Instance == this) slot.Instance = null;
        }

        public BlurTexture GetBlurByLayout(BlurLayout layout) =>
            _textures.TryGetValue(layout, out BlurTexture t) ? t : new BlurTextureDefault(layout);

        public void AddItemBlurTexture(CapturedPicture texture, BlurLayout layout) => _textures[layout] = new BlurTexture(texture, layout);
    }
}
