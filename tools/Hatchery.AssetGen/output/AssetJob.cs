namespace Hatchery.AssetGen.Output;

/// <summary>One generated file: where it goes under the content folder and how its bytes are made.</summary>
internal sealed record AssetJob(string RelativePath, Func<byte[]> Render);
