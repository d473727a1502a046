using Vantaro.Engine.Storage;

namespace Vantaro.Core;

/// <summary>The cast. The names appear in file names, preference keys and analytics; the numbers in saves.</summary>
[SavedAs("CharacterId")]
public enum CharacterId
{
    ROVO = 1,
    MELKA = 2,
    PIRRO = 3,
    TAVIN = 4,
    BORRIK = 5,
    KESTLE = 6,
    ZORRIN = 7,
    TUSKA = 8,
    GLOMM = 9,
}
