namespace CheckpointDrive.Game.Level;

public sealed partial class LookAtCP
{
    private const int ParkingTargetFields = 15;
    private const int CheckpointFields = 60;

    /// <summary>Target of parking stage 16.</summary>
    public Transform? parkingLevel1;

    /// <summary>Target of parking stage 17.</summary>
    public Transform? parkingLevel2;

    /// <summary>Target of parking stage 18.</summary>
    public Transform? parkingLevel3;

    /// <summary>Target of parking stage 19.</summary>
    public Transform? parkingLevel4;

    /// <summary>Target of parking stage 20.</summary>
    public Transform? parkingLevel5;

    /// <summary>Target of parking stage 21.</summary>
    public Transform? parkingLevel6;

    /// <summary>Target of parking stage 22.</summary>
    public Transform? parkingLevel7;

    /// <summary>Target of parking stage 23.</summary>
    public Transform? parkingLevel8;

    /// <summary>Target of parking stage 24.</summary>
    public Transform? parkingLevel9;

    /// <summary>Target of parking stage 25.</summary>
    public Transform? parkingLevel10;

    /// <summary>Target of parking stage 26.</summary>
    public Transform? parkingLevel11;

    /// <summary>Target of parking stage 27.</summary>
    public Transform? parkingLevel12;

    /// <summary>Target of parking stage 28.</summary>
    public Transform? parkingLevel13;

    /// <summary>Target of parking stage 29.</summary>
    public Transform? parkingLevel14;

    /// <summary>Target of parking stage 30.</summary>
    public Transform? parkingLevel15;

    /// <summary>Position of career checkpoint 0.</summary>
    public Transform? CP0;

    /// <summary>Position of career checkpoint 1.</summary>
    public Transform? CP1;

    /// <summary>Position of career checkpoint 2.</summary>
    public Transform? CP2;

    /// <summary>Position of career checkpoint 3.</summary>
    public Transform? CP3;

    /// <summary>Position of career checkpoint 4.</summary>
    public Transform? CP4;

    /// <summary>Position of career checkpoint 5.</summary>
    public Transform? CP5;

    /// <summary>Position of career checkpoint 6.</summary>
    public Transform? CP6;

    /// <summary>Position of career checkpoint 7.</summary>
    public Transform? CP7;

    /// <summary>Position of career checkpoint 8.</summary>
    public Transform? CP8;

    /// <summary>Position of career checkpoint 9.</summary>
    public Transform? CP9;

    /// <summary>Position of career checkpoint 10.</summary>
    public Transform? CP10;

    /// <summary>Position of career checkpoint 11.</summary>
    public Transform? CP11;

    /// <summary>Position of career checkpoint 12.</summary>
    public Transform? CP12;

    /// <summary>Position of career checkpoint 13.</summary>
    public Transform? CP13;

    /// <summary>Position of career checkpoint 14.</summary>
    public Transform? CP14;

    /// <summary>Position of career checkpoint 15.</summary>
    public Transform? CP15;

    /// <summary>Position of career checkpoint 16.</summary>
    public Transform? CP16;

    /// <summary>Position of career checkpoint 17.</summary>
    public Transform? CP17;

    /// <summary>Position of career checkpoint 18.</summary>
    public Transform? CP18;

    /// <summary>Position of career checkpoint 19.</summary>
    public Transform? CP19;

    /// <summary>Position of career checkpoint 20.</summary>
    public Transform? CP20;

    /// <summary>Position of career checkpoint 21.</summary>
    public Transform? CP21;

    /// <summary>Position of career checkpoint 22.</summary>
    public Transform? CP22;

    /// <summary>Position of career checkpoint 23.</summary>
    public Transform? CP23;

    /// <summary>Position of career checkpoint 24.</summary>
    public Transform? CP24;

    /// <summary>Position of career checkpoint 25.</summary>
    public Transform? CP25;

    /// <summary>Position of career checkpoint 26.</summary>
    public Transform? CP26;

    /// <summary>Position of career checkpoint 27.</summary>
    public Transform? CP27;

    /// <summary>Position of career checkpoint 28.</summary>
    public Transform? CP28;

    /// <summary>Position of career checkpoint 29.</summary>
    public Transform? CP29;

    /// <summary>Position of career checkpoint 30.</summary>
    public Transform? CP30;

    /// <summary>Position of career checkpoint 31.</summary>
    public Transform? CP31;

    /// <summary>Position of career checkpoint 32.</summary>
    public Transform? CP32;

    /// <summary>Position of career checkpoint 33.</summary>
    public Transform? CP33;

    /// <summary>Position of career checkpoint 34.</summary>
    public Transform? CP34;

    /// <summary>Position of career checkpoint 35.</summary>
    public Transform? CP35;

    /// <summary>Position of career checkpoint 36.</summary>
    public Transform? CP36;

    /// <summary>Position of career checkpoint 37.</summary>
    public Transform? CP37;

    /// <summary>Position of career checkpoint 38.</summary>
    public Transform? CP38;

    /// <summary>Position of career checkpoint 39.</summary>
    public Transform? CP39;

    /// <summary>Position of career checkpoint 40.</summary>
    public Transform? CP40;

    /// <summary>Position of career checkpoint 41.</summary>
    public Transform? CP41;

    /// <summary>Position of career checkpoint 42.</summary>
    public Transform? CP42;

    /// <summary>Position of career checkpoint 43.</summary>
    public Transform? CP43;

    /// <summary>Position of career checkpoint 44.</summary>
    public Transform? CP44;

    /// <summary>Position of career checkpoint 45.</summary>
    public Transform? CP45;

    /// <summary>Position of career checkpoint 46.</summary>
    public Transform? CP46;

    /// <summary>Position of career checkpoint 47.</summary>
    public Transform? CP47;

    /// <summary>Position of career checkpoint 48.</summary>
    public Transform? CP48;

    /// <summary>Position of career checkpoint 49.</summary>
    public Transform? CP49;

    /// <summary>Position of career checkpoint 50.</summary>
    public Transform? CP50;

    /// <summary>Position of career checkpoint 51.</summary>
    public Transform? CP51;

    /// <summary>Position of career checkpoint 52.</summary>
    public Transform? CP52;

    /// <summary>Position of career checkpoint 53.</summary>
    public Transform? CP53;

    /// <summary>Position of career checkpoint 54.</summary>
    public Transform? CP54;

    /// <summary>Position of career checkpoint 55.</summary>
    public Transform? CP55;

    /// <summary>Position of career checkpoint 56.</summary>
    public Transform? CP56;

    /// <summary>Position of career checkpoint 57.</summary>
    public Transform? CP57;

    /// <summary>Position of career checkpoint 58.</summary>
    public Transform? CP58;

    /// <summary>Position of career checkpoint 59.</summary>
    public Transform? CP59;

    /// <summary>The target of parking stage k + 15 (k = 1..15), or null.</summary>
    public Transform? ParkingTarget(int k) => k is >= 1 and <= ParkingTargetFields ? ParkingSlot(k) : null;

    /// <summary>Sets the target of parking stage k + 15 (k = 1..15); another k is ignored.</summary>
    public void SetParkingTarget(int k, Transform? target)
    {
        if (k is >= 1 and <= ParkingTargetFields)
        {
            ParkingSlot(k) = target;
        }
    }

    /// <summary>The position of career checkpoint i (0..59), or null.</summary>
    public Transform? Checkpoint(int i) => i is >= 0 and < CheckpointFields ? CheckpointSlot(i) : null;

    /// <summary>Sets the position of career checkpoint i (0..59); another i is ignored.</summary>
    public void SetCheckpoint(int i, Transform? target)
    {
        if (i is >= 0 and < CheckpointFields)
        {
            CheckpointSlot(i) = target;
        }
    }

    // The field of parking target k: one table serves reading and writing.
    private ref Transform? ParkingSlot(int index)
    {
        switch (index)
        {
            case 1: return ref parkingLevel1;
            case 2: return ref parkingLevel2;
            case 3: return ref parkingLevel3;
            case 4: return ref parkingLevel4;
            case 5: return ref parkingLevel5;
            case 6: return ref parkingLevel6;
            case 7: return ref parkingLevel7;
            case 8: return ref parkingLevel8;
            case 9: return ref parkingLevel9;
            case 10: return ref parkingLevel10;
            case 11: return ref parkingLevel11;
            case 12: return ref parkingLevel12;
            case 13: return ref parkingLevel13;
            case 14: return ref parkingLevel14;
            case 15: return ref parkingLevel15;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, null);
        }
    }

    // The field of career checkpoint i: one table serves reading and writing.
    private ref Transform? CheckpointSlot(int index)
    {
        switch (index)
        {
            case 0: return ref CP0;
            case 1: return ref CP1;
            case 2: return ref CP2;
            case 3: return ref CP3;
            case 4: return ref CP4;
            case 5: return ref CP5;
            case 6: return ref CP6;
            case 7: return ref CP7;
            case 8: return ref CP8;
            case 9: return ref CP9;
            case 10: return ref CP10;
            case 11: return ref CP11;
            case 12: return ref CP12;
            case 13: return ref CP13;
            case 14: return ref CP14;
            case 15: return ref CP15;
            case 16: return ref CP16;
            case 17: return ref CP17;
            case 18: return ref CP18;
            case 19: return ref CP19;
            case 20: return ref CP20;
            case 21: return ref CP21;
            case 22: return ref CP22;
            case 23: return ref CP23;
            case 24: return ref CP24;
            case 25: return ref CP25;
            case 26: return ref CP26;
            case 27: return ref CP27;
            case 28: return ref CP28;
            case 29: return ref CP29;
            case 30: return ref CP30;
            case 31: return ref CP31;
            case 32: return ref CP32;
            case 33: return ref CP33;
            case 34: return ref CP34;
            case 35: return ref CP35;
            case 36: return ref CP36;
            case 37: return ref CP37;
            case 38: return ref CP38;
            case 39: return ref CP39;
            case 40: return ref CP40;
            case 41: return ref CP41;
            case 42: return ref CP42;
            case 43: return ref CP43;
            case 44: return ref CP44;
            case 45: return ref CP45;
            case 46: return ref CP46;
            case 47: return ref CP47;
            case 48: return ref CP48;
            case 49: return ref CP49;
            case 50: return ref CP50;
            case 51: return ref CP51;
            case 52: return ref CP52;
            case 53: return ref CP53;
            case 54: return ref CP54;
            case 55: return ref CP55;
            case 56: return ref CP56;
            case 57: return ref CP57;
            case 58: return ref CP58;
            case 59: return ref CP59;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, null);
        }
    }
}
