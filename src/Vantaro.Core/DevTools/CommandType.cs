namespace Vantaro.Core.DevTools;

/// <summary>The kinds of control on the developer panel.</summary>
public enum CommandType
{
    GenericButton,
    IntButton,
    FloatButton,
    StringButton,
    BoolToogle,
}
