using core.eventsystem;
using platform.engine;
using ui.widgets;

namespace shop.flying
{
    /// <summary>
    /// Sends flight requests. A request that no enabled animator of its kind would hear calls its final callback at
    /// once, so a caller counting flights in progress is never left waiting for icons that never fly.
    /// </summary>
    public static class FlyingRequests
    {
        private sealed class Listening { public readonly Dictionary<string, int> Animators = new(); }

        private static Listening S => EngineRuntime.Current.GetOrCreate(static () => new Listening());

        public static void Send(string key, MoveObjectToPointData data)
        {
            if (data == null) return;
            if (!S.Animators.TryGetValue(key, out int count) || count == 0)
            {
                data.Callback?.Invoke();
                return;
            }
            EventManager<MoveObjectToPointData>.Invoke(key, data);
        }

        internal static void Listen(string key, int change)
        {
            S.Animators.TryGetValue(key, out int count);
            S.Animators[key] = Math.Max(0, count + change);
        }
    }
}
