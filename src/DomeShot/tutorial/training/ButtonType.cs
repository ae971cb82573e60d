using configs.Constants;
namespace tutorial.training
{
    /// <summary>The control buttons the training reveals one by one.</summary>
    public enum ButtonType { Left = 0, Right = 1, Jump = 2, Shot = 3, ShotLow = 4 }
}
