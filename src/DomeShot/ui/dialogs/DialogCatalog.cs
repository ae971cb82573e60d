using platform.engine;

namespace core.Dialogs
{
    /// <summary>
    /// Which prefab builds each dialog type. Every subsystem registers its screens here once; the dialog manager
    /// builds a dormant template from the prefab the first time the type or its name is asked for.
    /// </summary>
    public static class DialogCatalog
    {
        private static readonly object Gate = new();
        private static readonly Dictionary<Type, Prefab> Prefabs = new();
        private static readonly List<Type> Order = new();
        private static readonly HashSet<Type> WithoutTapBlocker = new();
        private static readonly List<Type> Overlays = new();

        /// <summary>Registers (or replaces) the prefab of dialog type <typeparamref name="T"/>; its root must carry a T.</summary>
        public static void Register<T>(Prefab prefab) where T : BaseDialog => Register(typeof(T), prefab);

        public static void Register(Type dialogType, Prefab prefab)
        {
            if (dialogType == null || prefab == null || !typeof(BaseDialog).IsAssignableFrom(dialogType))
            {
                EngineLog.Error("DialogCatalog: a dialog registration needs a dialog type and its prefab.");
                return;
            }
            lock (Gate)
            {
                if (!Prefabs.ContainsKey(dialogType)) Order.Add(dialogType);
                Prefabs[dialogType] = prefab;
            }
        }

        public static bool IsRegistered<T>() where T : BaseDialog
        {
            lock (Gate) return Prefabs.ContainsKey(typeof(T));
        }

        /// <summary>The prefab registered under exactly this type.</summary>
        public static bool TryGet(Type dialogType, out Prefab prefab)
        {
            lock (Gate) return Prefabs.TryGetValue(dialogType, out prefab);
        }

        /// <summary>The first registration (in registration order) whose prefab carries this object name.</summary>
        public static bool TryGetByName(string name, out Type dialogType, out Prefab prefab)
        {
            lock (Gate)
            {
                for (int i = 0; i < Order.Count; i++)
                {
                    Prefab p = Prefabs[Order[i]];
                    if (p.Name != name) continue;
                    dialogType = Order[i];
                    prefab = p;
                    return true;
                }
            }
            dialogType = null;
            prefab = null;
            return false;
        }

        /// <summary>Dialogs of exactly this type never switch the ad tap blocker (the lobby, the tutorial bubble).</summary>
        public static void KeepTapBlockerOff<T>() where T : BaseDialog
        {
            lock (Gate) WithoutTapBlocker.Add(typeof(T));
        }

        public static bool UsesTapBlocker(Type exactType)
        {
            lock (Gate) return !WithoutTapBlocker.Contains(exactType);
        }

        /// <summary>Dialogs of this type or derived from it leave the dialog under them interactive (tutorial bubbles).</summary>
        public static void ShowOverInteractive<T>() where T : BaseDialog
        {
            lock (Gate)
            {
                if (!Overlays.Contains(typeof(T))) Overlays.Add(typeof(T));
            }
        }

        public static bool KeepsDialogBelowInteractive(Type type)
        {
            lock (Gate)
            {
                for (int i = 0; i < Overlays.Count; i++)
                    if (Overlays[i].IsAssignableFrom(type)) return true;
            }
            return false;
        }
    }
}
