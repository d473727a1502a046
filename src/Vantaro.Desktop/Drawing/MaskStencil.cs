using Microsoft.Xna.Framework.Graphics;

namespace Vantaro.Desktop.Drawing;

/// <summary>
/// The device states for masking. Each shape is stamped into the stencil buffer under a fresh number, so that the
/// shapes before it need not be wiped.
/// </summary>
internal sealed class MaskStencil(GraphicsDevice device) : IDisposable
{
    private readonly BlendState _unseen = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly Dictionary<(int Number, CompareFunction Test), DepthStencilState> _states = [];
    private int _number;

    public void BeginFrame()
    {
        _number = 0;
        Ignore();
    }

    /// <summary>What is drawn next is not shown, and becomes the shape.</summary>
    public void BeginShape()
    {
        _number = _number % byte.MaxValue + 1;
        if (_number == 1)
        {
            device.Clear(ClearOptions.Stencil, Microsoft.Xna.Framework.Color.Black, depth: 1, stencil: 0);
        }

        (device.BlendState, device.DepthStencilState) = (_unseen, StateFor(CompareFunction.Always));
    }

    /// <summary>What is drawn next shows on one side of the last shape only.</summary>
    public void Show(bool inside) => (device.BlendState, device.DepthStencilState) =
        (BlendState.AlphaBlend, StateFor(inside ? CompareFunction.Equal : CompareFunction.NotEqual));

    public void Ignore() => (device.BlendState, device.DepthStencilState) = (BlendState.AlphaBlend, DepthStencilState.None);

    public void Dispose()
    {
        _unseen.Dispose();
        foreach (var state in _states.Values)
        {
            state.Dispose();
        }
    }

    private DepthStencilState StateFor(CompareFunction test)
    {
        if (!_states.TryGetValue((_number, test), out var state))
        {
            _states[(_number, test)] = state = new DepthStencilState
            {
                DepthBufferEnable = false,
                DepthBufferWriteEnable = false,
                StencilEnable = true,
                ReferenceStencil = _number,
                StencilFunction = test,
                StencilPass = test == CompareFunction.Always ? StencilOperation.Replace : StencilOperation.Keep,
            };
        }

        return state;
    }
}
