using configs.Constants;
namespace tutorial.training
{
    /// <summary>One drill of the training: prepared by the manager right after it is made, cleared after it reports completion.</summary>
    public interface ITutorialStep
    {
        event Action TutorialStepComplete;
        void Prepare(TutorialManager manager);
        void Clear();
    }
}
