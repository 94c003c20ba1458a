namespace NuvisCharm.Shell.Cloud;

// The shapes in which a host's player-data server talks. The names are those on the wire.
public sealed record OnResponseFurnitureDatasRoot(int code, OnResponseFurnitureDatasData? data);

public sealed record OnResponseFurnitureDatasData(List<string>? items, string? lastUpdated);

public sealed record PlayerDataRoot(int code, PlayerDataData? data, string? message);

public sealed record PlayerDataData(List<PlayerDataDataItem>? data, string? errMsg);

public sealed record PlayerDataDataItem(string? _id, int curLevel, int coin, int extraCoin, string? OpenId);

public sealed record AddFurnitureData(string[] itemIds);
