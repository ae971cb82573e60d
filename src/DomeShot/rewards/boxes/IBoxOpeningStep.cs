namespace rewards.boxes
{
    /// <summary>What a box's opening animation asks of the screen that shows the box: its pictures and the tap that opens it.</summary>
    public interface IBoxOpeningStep
    {
        string ClosedBoxSprite { get; }
        string OpenBoxSprite { get; }
        bool GetNextStepOpenBox();
        void SetNextStepOpenBox(bool value);
    }
}
