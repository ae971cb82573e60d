using platform.engine;
using platform.services;

namespace core.utils
{
    /// <summary>Starts the haptics service at its first frame (or when asked), so the first vibration has no set-up delay.</summary>
    public sealed class VibrationManager : Behaviour
    {
        public IHaptics Haptics { get; private set; }

        public bool IsInitialized => Haptics != null;

        protected internal override void Start() => Init();

        public void Init() => Haptics = ServiceRegistry.Current.Haptics;
    }
}
