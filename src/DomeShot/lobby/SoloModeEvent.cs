using configs.Constants;
using core.eventsystem;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>
    /// Raises the start of a solo match in the normal mode ("GameModeEventsSOLO_MODE"). The mode's enumeration
    /// belongs to the match code; the raise is typed with it when the match code is built in, so its typed
    /// listeners hear it, and the parameterless listeners hear it either way.
    /// </summary>
    public static class SoloModeEvent
    {
        public const string ModeTypeName = "match.GameModesEnum";
        public const int NormalMode = 0;

        private static readonly Lazy<Action<string, int>> TypedRaise = new(FindTypedRaise);

        public static void Raise()
        {
            Action<string, int> typed = TypedRaise.Value;
            if (typed != null) typed(GameModeEvents.SOLO_MODE, NormalMode);
            else EventManager.Invoke(GameModeEvents.SOLO_MODE);
        }

        private static Action<string, int> FindTypedRaise()
        {
            Type mode = typeof(SoloModeEvent).Assembly.GetType(ModeTypeName);
            if (mode == null || !mode.IsEnum) return null;
            System.Reflection.MethodInfo invoke = typeof(EventManager<>).MakeGenericType(mode).GetMethod("Invoke", new[] { typeof(string), mode });
            if (invoke == null) return null;
            return (name, value) => invoke.Invoke(null, new[] { name, Enum.ToObject(mode, value) });
        }
    }
}
