namespace PetHome.Game.UI;

/// <summary>One of our other games in the mini-game chooser's strip: its picture (a key of the drawn promotion art), caption and address.</summary>
public sealed record OtherGames(string ImgFor, string TextFor, string UrlTo);
