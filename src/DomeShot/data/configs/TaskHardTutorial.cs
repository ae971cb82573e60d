/*
 * Loads the built-in list of tutorial tasks, each with a title, an image and a start and finish
 * time.
 */
using System.Text.Json.Serialization;
using data.catalogue;

namespace data.configs
{
    /// <summary>The timed tasks of the hard-task tutorial.</summary>
    public class ItemsTaskHardTutorial
    {
        public const string PATH = "ItemsTaskHardTutorial";

        public List<TaskHardTutorial> InfoForTasksHardTutorial;

        public static ItemsTaskHardTutorial LoadBuiltIn() => ConfigAssets.LoadOrEmpty<ItemsTaskHardTutorial>(PATH);
    }

    public class TaskHardTutorial
    {
        public string Title;
        public string TaskImage;
        [ValueRange(0, 23)] public int StartHour;
        public int StartMinute;
        /// <summary>
        /// Reaches 24, unlike StartHour, so that a task can finish at midnight as 24:00.
        /// </summary>
        [ValueRange(0, 24)] public int FinishHour;
        public int FinishMinute;
    }
}
