/*
 * Plays one whole round through the booted game: a prepared list of tasks is saved, a match is
 * started from the lobby, ended with a chosen score and left through the debriefing, and the task
 * window is opened to read its panels. It covers the full way from match result to displayed text,
 * so each stage waits for the one before it to be ready for input. The theory runs it once for a
 * win and once for a loss.
 */
using configs.Constants;
using core;
using core.eventsystem;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using platform.storage;
using results.debriefing;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Daily
{
    /// <summary>The booted game: a match played with a character moves that character's tasks in the task window.</summary>
    public sealed class DailyTaskCharacterMatchTests
    {
        private const int GOAL = 3;

        /// <summary>
        /// Fills the fields of the given task directly and returns the same object, so it can be
        /// used inside a list initialiser. The character is null for tasks that are not tied to
        /// one.
        /// </summary>
        private static DailyTask Task(DailyTask task, DailyTaskName kind, string character)
        {
            task._dailyTaskName = kind;
            task._dailyTaskStatus = DailyTaskStatus.Unfulfilled;
            task._lastName = character;
            task._finalStage = GOAL;
            task._countReward = 10;
            return task;
        }

        /// <summary>The day's list: play and win with the worn character, with another character, and goals.</summary>
        private static List<DailyTask> DayList(CharacterNames worn, CharacterNames other)
        {
            // The three tasks under test come first, and goal tasks fill the list up to the day's
            // full size.
            var list = new List<DailyTask>
            {
                Task(new DailyTaskPlayCharacter(), DailyTaskName.DailyTaskPlayCharacter, worn.ToString()),
                Task(new DailyTaskWinCharacter(), DailyTaskName.DailyTaskWinCharacter, worn.ToString()),
                Task(new DailyTaskPlayCharacter(), DailyTaskName.DailyTaskPlayCharacter, other.ToString()),
            };
            while (list.Count < DailyTaskData.TASK_COUNT) list.Add(Task(new DailyTask(), DailyTaskName.DailyTaskGoal, null));
            return list;
        }

        /// <summary>
        /// Reads the text the player sees and not the task's own phase, so a panel that was not
        /// refreshed fails the test.
        /// </summary>
        private static string Progress(DailyTaskPanel panel) => panel.ProgressBar._taskProgressText.Value;

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_match_with_the_worn_character_moves_its_play_task_and_a_won_one_its_win_task(bool win)
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            CharacterNames worn = Game.CurrentSkinSet.GetCharacterName();
            // Must differ from the worn character, otherwise the third task would move as well and
            // prove nothing.
            CharacterNames other = worn == CharacterNames.Rookie ? CharacterNames.Jolly : CharacterNames.Rookie;
            // Saved before the match starts, so that its reports count towards this list.
            DailyTaskData.SaveData(DayList(worn, other));

            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.Frames(30);
            // Ends the match at 3:1 or 0:1, which fixes the result without playing it out.
            DomeShot.Tests.Lobby.LobbyProfiles.EndMatchNow(win ? 3 : 0, 1);
            boot.FramesUntil(() => boot.Shown<DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            DebriefingDialog debriefing = boot.Shown<DebriefingDialog>();
            // Confirms the intended result first, so a wrong score is not mistaken for a fault in
            // the task counting.
            Assert.Equal(win ? MatchResult.Won : MatchResult.Lose, debriefing._endMatchInfo.MatchResult);
            // The button has to be active and interactable and the dialog has to accept input, or
            // the tap could be lost.
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            boot.Host.Advance(4f);

            var lobbyDialog = boot.Shown<LobbyDialog>();
            DailyTaskLobbyButton button = lobbyDialog.GameObject.GetComponent<DailyTaskLobbyButton>();
            Assert.True(button.IsShown);
            boot.Tap(button._button);
            DailyTaskVisual visual = lobbyDialog.GameObject.GetComponentInChildren<DailyTaskVisual>();
            boot.FramesUntil(() => visual.GameObject.ActiveInHierarchy, 120);
            boot.Frames(40);
            List<DailyTask> tasks = visual._dailyTaskController.GetListTask();
            List<DailyTaskPanel> panels = visual._panelController.DailyTaskPanels;
            // Finds a task by kind and character, as two play tasks differ only in the character.
            // The position is then used for the panels, which relies on both lists having the same
            // order. A missing task gives -1 and the lookup throws.
            int Shown(DailyTaskName kind, CharacterNames who) => tasks.FindIndex(t => t.DailyTaskName == kind && t.LastName == who.ToString());

            Assert.Equal($"1/{GOAL}", Progress(panels[Shown(DailyTaskName.DailyTaskPlayCharacter, worn)]));
            // A win shows 1/3 here and a loss 0/3, while the play task above moves to 1/3 either
            // way.
            Assert.Equal($"{(win ? 1 : 0)}/{GOAL}", Progress(panels[Shown(DailyTaskName.DailyTaskWinCharacter, worn)]));
            Assert.Equal($"0/{GOAL}", Progress(panels[Shown(DailyTaskName.DailyTaskPlayCharacter, other)]));
        }
    }
}
