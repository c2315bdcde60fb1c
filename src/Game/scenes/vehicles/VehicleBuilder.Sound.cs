namespace CheckpointDrive.Game.Scenes.Vehicles;

public static partial class VehicleBuilder
{
    // A truck rumbles low, the haulers and the van a little higher, the small cars buzz and the sports car sings.
    private static float EngineNoteHz(VehicleBodyStyle style) => style switch
    {
        VehicleBodyStyle.Truck => 34f,
        VehicleBodyStyle.Pickup or VehicleBodyStyle.OffRoader or VehicleBodyStyle.Van => 44f,
        VehicleBodyStyle.Sports => 64f,
        _ => 54f,
    };
}
