using platform.engine;

namespace core.Dialogs
{
    /// <summary>
    /// Which prefab builds each dialog type. Every subsystem registers its screens here once per run, at start-up;
    /// the dialog manager builds a dormant template from the prefab the first time the type or its name is asked for.
    /// </summary>
    public static class DialogCatalog
    {
        private sealed class Entries
        {
            public readonly object Gate = new();
            public readonly Dictionary<Type, Prefab> Prefabs = new();
            public readonly List<Type> Order = new();
            public readonly HashSet<Type> WithoutTapBlocker = new();
            public readonly List<Type> Overlays = new();
        }

        private static Entries S => EngineRuntime.Current.GetOrCreate(static () => new Entries());

        /// <summary>Registers (or replaces) the prefab of dialog type <typeparamref name="T"/>; its root must carry a T.</summary>
        public static void Register<T>(Prefab prefab) where T : BaseDialog => Register(typeof(T), prefab);

        public static void Register(Type dialogType, Prefab prefab)
        {
            if (dialogType == null || prefab == null || !typeof(BaseDialog).IsAssignableFrom(dialogType))
            {
                EngineLog.Error("DialogCatalog: a dialog registration needs a dialog type and its prefab.");
                return;
            }
            Entries e = S;
            lock (e.Gate)
            {
                if (!e.Prefabs.ContainsKey(dialogType)) e.Order.Add(dialogType);
                e.Prefabs[dialogType] = prefab;
            }
        }

        public static bool IsRegistered<T>() where T : BaseDialog
        {
            Entries e = S;
            lock (e.Gate) return e.Prefabs.ContainsKey(typeof(T));
        }

        /// <summary>The prefab registered under exactly this type.</summary>
        public static bool TryGet(Type dialogType, out Prefab prefab)
        {
            Entries e = S;
            lock (e.Gate) return e.Prefabs.TryGetValue(dialogType, out prefab);
        }

        /// <summary>The first registration (in registration order) whose prefab carries this object name.</summary>
        public static bool TryGetByName(string name, out Type dialogType, out Prefab prefab)
        {
            Entries e = S;
            lock (e.Gate)
            {
                for (int i = 0; i < e.Order.Count; i++)
                {
                    Prefab p = e.Prefabs[e.Order[i]];
                    if (p.Name != name) continue;
                    dialogType = e.Order[i];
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
            Entries e = S;
            lock (e.Gate) e.WithoutTapBlocker.Add(typeof(T));
        }

        public static bool UsesTapBlocker(Type exactType)
        {
            Entries e = S;
            lock (e.Gate) return !e.WithoutTapBlocker.Contains(exactType);
        }

        /// <summary>Dialogs of this type or derived from it leave the dialog under them interactive (tutorial bubbles).</summary>
        public static void ShowOverInteractive<T>() where T : BaseDialog
        {
            Entries e = S;
            lock (e.Gate)
            {
                if (!e.Overlays.Contains(typeof(T))) e.Overlays.Add(typeof(T));
            }
        }

        public static bool KeepsDialogBelowInteractive(Type type)
        {
            Entries e = S;
            lock (e.Gate)
            {
                for (int i = 0; i < e.Overlays.Count; i++)
                    if (e.Overlays[i].IsAssignableFrom(type)) return true;
            }
            return false;
        }
    }
}
