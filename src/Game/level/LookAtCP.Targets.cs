namespace CheckpointDrive.Game.Level;

public sealed partial class LookAtCP
{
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
    public Transform? ParkingTarget(int k) => k switch
    {
        1 => parkingLevel1,
        2 => parkingLevel2,
        3 => parkingLevel3,
        4 => parkingLevel4,
        5 => parkingLevel5,
        6 => parkingLevel6,
        7 => parkingLevel7,
        8 => parkingLevel8,
        9 => parkingLevel9,
        10 => parkingLevel10,
        11 => parkingLevel11,
        12 => parkingLevel12,
        13 => parkingLevel13,
        14 => parkingLevel14,
        15 => parkingLevel15,
        _ => null,
    };

    /// <summary>Sets the target of parking stage k + 15 (k = 1..15).</summary>
    public void SetParkingTarget(int k, Transform? target)
    {
        switch (k)
        {
            case 1:
                parkingLevel1 = target;
                break;
            case 2:
                parkingLevel2 = target;
                break;
            case 3:
                parkingLevel3 = target;
                break;
            case 4:
                parkingLevel4 = target;
                break;
            case 5:
                parkingLevel5 = target;
                break;
            case 6:
                parkingLevel6 = target;
                break;
            case 7:
                parkingLevel7 = target;
                break;
            case 8:
                parkingLevel8 = target;
                break;
            case 9:
                parkingLevel9 = target;
                break;
            case 10:
                parkingLevel10 = target;
                break;
            case 11:
                parkingLevel11 = target;
                break;
            case 12:
                parkingLevel12 = target;
                break;
            case 13:
                parkingLevel13 = target;
                break;
            case 14:
                parkingLevel14 = target;
                break;
            case 15:
                parkingLevel15 = target;
                break;
        }
    }

    /// <summary>The position of career checkpoint i (0..59), or null.</summary>
    public Transform? Checkpoint(int i) => i switch
    {
        0 => CP0,
        1 => CP1,
        2 => CP2,
        3 => CP3,
        4 => CP4,
        5 => CP5,
        6 => CP6,
        7 => CP7,
        8 => CP8,
        9 => CP9,
        10 => CP10,
        11 => CP11,
        12 => CP12,
        13 => CP13,
        14 => CP14,
        15 => CP15,
        16 => CP16,
        17 => CP17,
        18 => CP18,
        19 => CP19,
        20 => CP20,
        21 => CP21,
        22 => CP22,
        23 => CP23,
        24 => CP24,
        25 => CP25,
        26 => CP26,
        27 => CP27,
        28 => CP28,
        29 => CP29,
        30 => CP30,
        31 => CP31,
        32 => CP32,
        33 => CP33,
        34 => CP34,
        35 => CP35,
        36 => CP36,
        37 => CP37,
        38 => CP38,
        39 => CP39,
        40 => CP40,
        41 => CP41,
        42 => CP42,
        43 => CP43,
        44 => CP44,
        45 => CP45,
        46 => CP46,
        47 => CP47,
        48 => CP48,
        49 => CP49,
        50 => CP50,
        51 => CP51,
        52 => CP52,
        53 => CP53,
        54 => CP54,
        55 => CP55,
        56 => CP56,
        57 => CP57,
        58 => CP58,
        59 => CP59,
        _ => null,
    };

    /// <summary>Sets the position of career checkpoint i (0..59).</summary>
    public void SetCheckpoint(int i, Transform? target)
    {
        switch (i)
        {
            case 0:
                CP0 = target;
                break;
            case 1:
                CP1 = target;
                break;
            case 2:
                CP2 = target;
                break;
            case 3:
                CP3 = target;
                break;
            case 4:
                CP4 = target;
                break;
            case 5:
                CP5 = target;
                break;
            case 6:
                CP6 = target;
                break;
            case 7:
                CP7 = target;
                break;
            case 8:
                CP8 = target;
                break;
            case 9:
                CP9 = target;
                break;
            case 10:
                CP10 = target;
                break;
            case 11:
                CP11 = target;
                break;
            case 12:
                CP12 = target;
                break;
            case 13:
                CP13 = target;
                break;
            case 14:
                CP14 = target;
                break;
            case 15:
                CP15 = target;
                break;
            case 16:
                CP16 = target;
                break;
            case 17:
                CP17 = target;
                break;
            case 18:
                CP18 = target;
                break;
            case 19:
                CP19 = target;
                break;
            case 20:
                CP20 = target;
                break;
            case 21:
                CP21 = target;
                break;
            case 22:
                CP22 = target;
                break;
            case 23:
                CP23 = target;
                break;
            case 24:
                CP24 = target;
                break;
            case 25:
                CP25 = target;
                break;
            case 26:
                CP26 = target;
                break;
            case 27:
                CP27 = target;
                break;
            case 28:
                CP28 = target;
                break;
            case 29:
                CP29 = target;
                break;
            case 30:
                CP30 = target;
                break;
            case 31:
                CP31 = target;
                break;
            case 32:
                CP32 = target;
                break;
            case 33:
                CP33 = target;
                break;
            case 34:
                CP34 = target;
                break;
            case 35:
                CP35 = target;
                break;
            case 36:
                CP36 = target;
                break;
            case 37:
                CP37 = target;
                break;
            case 38:
                CP38 = target;
                break;
            case 39:
                CP39 = target;
                break;
            case 40:
                CP40 = target;
                break;
            case 41:
                CP41 = target;
                break;
            case 42:
                CP42 = target;
                break;
            case 43:
                CP43 = target;
                break;
            case 44:
                CP44 = target;
                break;
            case 45:
                CP45 = target;
                break;
            case 46:
                CP46 = target;
                break;
            case 47:
                CP47 = target;
                break;
            case 48:
                CP48 = target;
                break;
            case 49:
                CP49 = target;
                break;
            case 50:
                CP50 = target;
                break;
            case 51:
                CP51 = target;
                break;
            case 52:
                CP52 = target;
                break;
            case 53:
                CP53 = target;
                break;
            case 54:
                CP54 = target;
                break;
            case 55:
                CP55 = target;
                break;
            case 56:
                CP56 = target;
                break;
            case 57:
                CP57 = target;
                break;
            case 58:
                CP58 = target;
                break;
            case 59:
                CP59 = target;
                break;
        }
    }
}
