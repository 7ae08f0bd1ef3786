using WordWheel.Platform.Core;

namespace WordWheel.Game.Rewards;

/// <summary>Boots the step box's timer when the scene starts, although its pop-up is still off.</summary>
public sealed class StepBoxBoot : Component
{
    public StepBoxCoinPanel? box;

    protected override void Start() => box?.Boot();
}
