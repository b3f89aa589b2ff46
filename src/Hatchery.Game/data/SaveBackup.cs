namespace Hatchery.Game.Data;

/// <summary>One kept save as the backups list shows it: its file, when it was made and the coins it holds.</summary>
public sealed record SaveBackup(string Path, DateTime MadeAt, ulong Coins);
