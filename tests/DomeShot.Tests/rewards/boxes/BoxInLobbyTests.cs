/*
 * Checks what the lobby does when an owned box is opened. BoxData holds both a count for each kind
 * and a queue, and Own fills the two together so that they agree. OpenBoxInLobby takes the head of
 * the queue, OpenLastBox the tail, and OpenBixBox shows a big box without touching either record.
 * Each opening hands its reward to the visual, raises BoxOpened and sends lobby events, which the
 * tests read from the opened counter and the heard list.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using lobby;
using platform.engine;
using platform.storage;
using rewards.boxes;
using Xunit;

namespace DomeShot.Tests.Rewards.Boxes
{
    /// <summary>Opening owned boxes: which box of the queue, what is counted, what the opening shows.</summary>
    public sealed class BoxInLobbyTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance of the class for each test, so the host, the subscriptions
        /// and the counters start afresh every time.
        /// </summary>
        private readonly TestHost host = new();
        private readonly Subscriptions subs = new();
        private readonly LobbyRewardBoxVisual visual;
        private readonly BoxInLobby opener;
        private readonly List<string> heard = new();
        private int opened;

        public BoxInLobbyTests()
        {
            new SavedData().Initialize();
            var go = new GameObject("BoxOpening");
            visual = go.AddComponent<LobbyRewardBoxVisual>();
            // The view starts switched off, so finding it active later shows that an opening
            // switched it on.
            go.SetActive(false);
            opener = BoxInLobbyHolder.Create(visual);
            opener.BoxOpened += () => opened++;
            foreach (string e in new[] { TaskEvents.PHASE_TASK, RespectRewardEvents.UPDATE_VISUAL, LobbyEvents.HIDE_BANNER })
                subs.On(e, () => heard.Add(e));
            // The same event is also subscribed with its payload, so a daily task appears in the
            // list under its own name.
            subs.On<data.save.DailyTaskPhaseData>(TaskEvents.PHASE_TASK, d => heard.Add(d.DailyTaskName.ToString()));
        }

        public void Dispose()
        {
            // The subscriptions go to the static event manager, so they are cleared here to keep
            // them from outliving the test.
            subs.Clear();
            host.Dispose();
        }

        private static BoxData Box => GetData.Get<BoxData>();
        private static int Chests => Preferences.GetInt(BoxInLobby.OPENED_CHESTS_COUNT, 0);

        /// <summary>
        /// Boxes are queued in the order of the arguments: the first becomes the head of an empty
        /// queue and the last its tail.
        /// </summary>
        private static void Own(params BoxDataType[] kinds)
        {
            foreach (BoxDataType kind in kinds)
            {
                Box.IncreaseNumberOfBox(kind, 1);
                Box.AddInBoxSequence(kind);
            }
        }

        [Fact]
        public void The_box_slot_opens_the_head_and_an_added_box_opens_from_the_tail()
        {
            Own(BoxDataType.SimpleBox, BoxDataType.BigBox);
            opener.OpenBoxInLobby();
            Assert.Equal(BoxDataType.SimpleBox, (BoxDataType)visual.LastBoxReward.GetIndexOfItem());
            Assert.True(visual.GameObject.ActiveSelf);
            Assert.Equal((1, BoxDataType.BigBox), (Box.GetNumberOfAllBoxes(), Box.CheckFirstBoxInSequence()));
            Assert.Equal((0, 1), (Box.GetNumberOfBox(BoxDataType.SimpleBox), Box.GetNumberOfBox(BoxDataType.BigBox)));
            // The first opening leaves a saved mark; the empty-queue test checks that it stays 0
            // when no box is opened.
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Rewards.OPEN_FIRST_BOX, 0));

            // The queue is now the big box followed by the new simple one. Opening from the tail
            // must show the simple box and leave the older big one waiting.
            Own(BoxDataType.SimpleBox);
            opener.OpenLastBox("Shop");
            Assert.Equal(BoxDataType.SimpleBox, (BoxDataType)visual.LastBoxReward.GetIndexOfItem());
            Assert.Equal(BoxDataType.BigBox, Box.CheckFirstBoxInSequence());
            Assert.Equal((2, 2), (opened, Chests));
            Assert.Contains(nameof(data.save.DailyTaskName.DailyTaskNameOpenSmallPack), heard);
            Assert.Equal(2, heard.Count(h => h == RespectRewardEvents.UPDATE_VISUAL));
        }

        [Fact]
        public void Two_added_boxes_open_last_first()
        {
            Own(BoxDataType.SimpleBox, BoxDataType.BigBox);
            opener.OpenLastBox(null);
            Assert.Equal(BoxDataType.BigBox, (BoxDataType)visual.LastBoxReward.GetIndexOfItem());
            opener.OpenLastBox(null);
            Assert.Equal(BoxDataType.SimpleBox, (BoxDataType)visual.LastBoxReward.GetIndexOfItem());
            Assert.Equal(0, Box.GetNumberOfAllBoxes());
        }

        [Fact]
        public void A_press_with_an_empty_queue_counts_a_chest_and_changes_nothing_else()
        {
            opener.OpenBoxInLobby();
            opener.OpenLastBox("Shop");
            // Both calls find an empty queue, yet together they count one chest, so the chest
            // count can run ahead of the boxes opened.
            Assert.Equal(1, Chests);
            Assert.Equal(0, opened);
            Assert.Empty(heard);
            Assert.False(visual.GameObject.ActiveSelf);
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.Rewards.OPEN_FIRST_BOX, 0));
        }

        [Fact]
        public void A_pack_is_shown_and_taken_out_without_a_count_of_its_own_or_a_daily_task()
        {
            Own(BoxDataType.MegaPack);
            opener.OpenBoxInLobby();
            Assert.Equal(BoxDataType.MegaPack, (BoxDataType)visual.LastBoxReward.GetIndexOfItem());
            Assert.Equal(0, Box.GetNumberOfAllBoxes());
            // The list holds a single daily task, the general one for opening a box; a simple box
            // also reports a task for its size.
            Assert.Equal(new[] { nameof(data.save.DailyTaskName.DailyTaskOpenBox) }, heard.Where(h => h.StartsWith("Daily")).ToArray());
        }

        [Fact]
        public void The_daily_tasks_big_box_leaves_the_queue_and_the_saved_count_alone()
        {
            Own(BoxDataType.SimpleBox);
            opener.OpenBixBox();
            Assert.Equal(BoxDataType.BigBox, (BoxDataType)visual.LastBoxReward.GetIndexOfItem());
            // The big box never entered the saved count, so that stays 0. The owned simple box is
            // still there, and the opening itself is counted.
            Assert.Equal((0, 1, 1), (Box.GetNumberOfBox(BoxDataType.BigBox), Box.GetNumberOfAllBoxes(), opened));
            Assert.DoesNotContain(TaskEvents.PHASE_TASK, heard);
            Assert.Equal(1, Chests);
        }

        [Fact]
        public void Closing_the_opening_tells_the_lobby_once()
        {
            int ends = 0, closings = 0;
            subs.On(LobbyEvents.ANIMATION_END, () => ends++).On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, () => closings++);
            Own(BoxDataType.SimpleBox);
            opener.OpenBoxInLobby();
            Assert.True(ui.dialogs.lobbyDialog.LobbyDialog.IsLobbyDialogBusy);
            // Leaving and then switching the view off are two ways to reach the closing code; the
            // counts of one below show that the lobby is told only once.
            visual.ExitFromReward();
            visual.GameObject.SetActive(false);
            Assert.Equal((1, 1), (ends, closings));
            Assert.False(ui.dialogs.lobbyDialog.LobbyDialog.IsLobbyDialogBusy);
        }
    }
}
