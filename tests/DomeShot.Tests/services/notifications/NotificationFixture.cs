/*
 * Sets up a game run for the notification tests and drives it frame by frame. The constructor
 * prepares the host, the saved data and a fake process runner; Start then creates the notification
 * manager, and Pause, Resume, Tap and PressBack imitate what the desktop and the player do. The
 * remaining members read the results: pending notifications, calendar, corner list and log. Data a
 * test wants present at start-up has to be set between the constructor and Start.
 */
using System.Numerics;
using core.eventsystem;
using core.loader;
using data.save;
using platform.engine;
using platform.input;
using platform.services;
using platform.ui;
using services.notifications;

namespace DomeShot.Tests.Services.Notifications
{
    /// <summary>Records what would reach the desktop instead of starting a program.</summary>
    public sealed class FakeRunner : IProcessRunner
    {
        /// <summary>
        /// False unless a test sets it, which sends notifications to the corner list.
        /// </summary>
        public bool OnPath;
        public readonly List<(string Program, string[] Arguments)> Started = new();

        public bool IsOnPath(string program) => OnPath;

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            // The arguments are copied, so the record stays as it was even if the caller reuses
            // its list. The answer is success each time, so a failed start is not covered by this
            // fake.
            Started.Add((program, arguments.ToArray()));
            return true;
        }
    }

    /// <summary>
    /// A run with the notifications object of the game on a local clock (UTC, so local and UTC agree), start-up
    /// finished, and the notification service's schedule to look at.
    /// </summary>
    public sealed class NotificationFixture : IDisposable
    {
        /// <summary>
        /// The host comes first because the rest works on its services and storage, and the saved
        /// data must be initialized before OpenDailyReward writes to it. The runner is swapped in
        /// before Start creates the notifications, so no real program is reached.
        /// </summary>
        public NotificationFixture(DateTime localNow, string dataFolder = null, bool dailyRewardOpen = false)
        {
            Host = new TestHost(utcNow: localNow, dataFolder: dataFolder);
            new GameObject("Update Hub").AddComponent<GameUpdateHub>();
            new SavedData().Initialize();
            if (dailyRewardOpen) OpenDailyReward();
            LoadDataSystem.AllAssetsLoaded = true;
            Host.Services.Processes = Runner;
        }

        /// <summary>
        /// Writes to the current save, so a fixture must exist. It may also be called in the middle
        /// of a run, to open the reward between two pauses.
        /// </summary>
        public static void OpenDailyReward()
        {
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 1000);
        }

        /// <summary>To the second: the frames stepped move the clock by fractions of one.</summary>
        public static DateTime Second(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond);

        public IEnumerable<DateTime> PendingTimes => Pending.Select(n => Second(n.FireTimeUtc));

        public TestHost Host { get; }
        public FakeRunner Runner { get; } = new();
        public NotificationManager Manager { get; private set; }
        /// <summary>
        /// Looked up at each access, so it finds nothing useful before Start has created the
        /// notification objects.
        /// </summary>
        public NotificationSchedules Calendar => GameObject.FindObjectOfType<NotificationSchedules>();
        public NotificationCornerList Corner => GameObject.FindObjectOfType<NotificationCornerList>();
        public IReadOnlyList<LocalNotification> Pending => Host.Services.Notifications.Scheduled;

        /// <summary>
        /// Steps one frame so that the new components have run before the test goes on. Passing
        /// null leaves the choice of values to the setup.
        /// </summary>
        public NotificationFixture Start(NotificationValues values = null)
        {
            Manager = NotificationsSetup.Create(values);
            Step();
            return this;
        }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                UiSystem.Current.Target.Clear();
                Host.Step();
            }
        }

        /// <summary>The window loses focus, as the desktop host tells it.</summary>
        public void Pause()
        {
            Host.Runtime.SetFocus(false);
            Host.Runtime.SetPaused(true);
            Step();
        }

        /// <summary>
        /// Undoes Pause in reverse order, then runs two frames for the game to react.
        /// </summary>
        public void Resume()
        {
            Host.Runtime.SetPaused(false);
            Host.Runtime.SetFocus(true);
            Step(2);
        }

        public void Tap(RectTransform rect)
        {
            // The layout must be current before the centre is read, or the pointer could miss a
            // view that was just added. Press and release each get a frame of their own, as input
            // is looked at per frame.
            UiSystem.Current.UpdateLayout();
            Vector2 p = rect.WindowRect.Center;
            Host.Input.SetPointer(0, p, true);
            Step();
            Host.Input.SetPointer(0, p, false);
            Step();
        }

        public void PressBack()
        {
            Host.Input.SetKey(Key.Escape, true);
            Step();
            Host.Input.SetKey(Key.Escape, false);
            Step();
        }

        public string[] LogLines()
        {
            string path = Path.Combine(Host.DataFolder, core.logging.LogOutput.FileName);
            return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
        }

        /// <summary>
        /// Takes the configured values but plans just the named kinds, in the given order. Without
        /// arguments the order is empty and nothing is planned.
        /// </summary>
        public static NotificationValues Only(params string[] order)
        {
            NotificationValues all = ConfigValues();
            all.Order = order;
            return all;
        }

        public static NotificationValues ConfigValues() =>
            data.configs.ConfigAssets.Load<NotificationValues>(NotificationValues.PATH);

        public void Dispose() => Host.Dispose();
    }
}
