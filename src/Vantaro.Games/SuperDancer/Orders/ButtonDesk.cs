namespace Vantaro.Games.SuperDancer.Orders;

/// <summary>The buttons at the bottom of the screen, on a panel for each size of palette.</summary>
/// <param name="blocker">Lies over the buttons and takes their clicks until the first order is up.</param>
public sealed class ButtonDesk(PositionRelativeToDeviceBounds anchor, IReadOnlyList<InstructionPanel> panels, Node blocker) : Component
{
    /// <summary>Offsets from the bottom of the screen.</summary>
    public const float HiddenY = -2, ShownY = 0.32f;

    private const float SlideTime = 1;

    private InstructionPanel? _currentBottomPanel;

    public IReadOnlyList<InstructionButton> AllButtons { get; private set; } = [];

    /// <summary>All the way up.</summary>
    public bool IsShown => anchor.Offset.Y >= ShownY;

    public void Show() => anchor.SetRelativePositionSmoothie(0, ShownY, SlideTime);

    public void Hide() => anchor.SetRelativePositionSmoothie(0, HiddenY, SlideTime);

    public void Unblock() => blocker.Active = false;

    /// <summary>The buttons stay for as long as the palette keeps its size.</summary>
    public void Offer(List<InstructionType> palette)
    {
        if (AllButtons.Count == palette.Count)
        {
            return;
        }

        _currentBottomPanel?.Node.Active = false;
        _currentBottomPanel = panels.First(panel => panel.Poses.Count == palette.Count);
        _currentBottomPanel.Node.Active = true;
        AllButtons = palette.ConvertAll(InstructionButton.CreateButton);
        _currentBottomPanel.RefillPoses(AllButtons);
    }

    public InstructionButton? ButtonFor(Instruction instruction)
    {
        for (var i = 0; i < AllButtons.Count; i++)
        {
            if (AllButtons[i].Instruction == instruction)
            {
                return AllButtons[i];
            }
        }

        return null;
    }
}
