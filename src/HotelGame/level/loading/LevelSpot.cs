using System.Numerics;

namespace Game.Level.Loading;

/// <summary>A point someone must be able to walk to, recorded while a level is built so the level can be checked.</summary>
public readonly record struct LevelSpot(string Entry, string What, Vector3 Position, LevelSpotReach Reach);
