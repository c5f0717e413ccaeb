namespace Tavrell.Client;

/// <summary>The title of the store app that this build is.</summary>
public sealed class GameNameController(float fontSize = 40) : Label(GameHelper.getGameName(), fontSize, Palette.GoldText, Weight.Heavy);
