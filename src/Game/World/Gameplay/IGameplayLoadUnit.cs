using Restorer.App.Loading;

namespace Restorer.World.Gameplay;

/// <summary>The load unit a gameplay scene runs behind the loading screen once the scene itself has loaded.</summary>
public interface IGameplayLoadUnit : ILoadUnit
{
}
