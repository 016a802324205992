namespace Solvaren.Game.Data;

/// <summary>A record that the development mode without a server gives built-in starting values.</summary>
public interface ILocalDataRecord
{
    void LocalDataInit();
}
