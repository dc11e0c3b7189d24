namespace Project.Game;

/// <summary>Kept for scene layouts that carry it; the round itself handles game over.</summary>
public class GameOver : Singleton<GameOver> { }
