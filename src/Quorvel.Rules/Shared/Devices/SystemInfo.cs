/*
 * Holds a flat description of the device that compares by content. Equals and GetHashCode both
 * read the Fields list and leave the work to FieldValues, so the two cannot disagree about which
 * properties count. The comparison of a whole DeviceInfo reaches this Equals, so a single changed
 * value here makes the device description differ. The properties can be set at any time and the
 * hash follows them, so an instance should not change while it is a key in a hashed collection.
 */
namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The device's hardware, system and graphics. Frequencies are in megahertz, memory sizes in megabytes.</summary>
public sealed record SystemInfo
{
    public string? DeviceModel { get; set; }
    public string? DeviceName { get; set; }
    public string? DeviceType { get; set; }
    public string? OperatingSystem { get; set; }
    public string? OperatingSystemFamily { get; set; }
    public int ProcessorCount { get; set; }
    public int ProcessorFrequency { get; set; }
    public string? ProcessorType { get; set; }
    public int GraphicsDeviceID { get; set; }
    public string? GraphicsDeviceName { get; set; }
    public string? GraphicsDeviceType { get; set; }
    public string? GraphicsDeviceVendor { get; set; }
    public int GraphicsDeviceVendorID { get; set; }
    public string? GraphicsDeviceVersion { get; set; }
    public int GraphicsMemorySize { get; set; }
    public bool GraphicsMultiThreaded { get; set; }
    public int GraphicsShaderLevel { get; set; }
    public bool GraphicsUVStartsAtTop { get; set; }
    public bool HasDynamicUniformArrayIndexingInFragmentShaders { get; set; }
    public bool HasHiddenSurfaceRemovalOnGPU { get; set; }
    public bool HasMipMaxLevel { get; set; }
    public int MaxCubemapSize { get; set; }
    public int MaxTextureSize { get; set; }
    /// <summary>
    /// A flag, although the name reads like a size.
    /// </summary>
    public bool MinConstantBufferOffsetAlignment { get; set; }
    public string? NpotSupport { get; set; }
    public int SupportedRenderTargetCount { get; set; }
    public bool Supports2DArrayTextures { get; set; }
    public bool Supports32bitsIndexBuffer { get; set; }
    public bool Supports3DRenderTextures { get; set; }
    public bool Supports3DTextures { get; set; }
    public bool SupportsAccelerometer { get; set; }
    public bool SupportsAsyncCompute { get; set; }
    public bool SupportsAsyncGPUReadback { get; set; }
    public bool SupportsAudio { get; set; }
    public bool SupportsComputeShaders { get; set; }
    public bool SupportsCubemapArrayTextures { get; set; }
    public bool SupportsGraphicsFence { get; set; }
    public bool SupportsGyroscope { get; set; }
    public bool SupportsHardwareQuadTopology { get; set; }
    public bool SupportsInstancing { get; set; }
    public bool SupportsLocationService { get; set; }
    public bool SupportsMipStreaming { get; set; }
    public bool SupportsMotionVectors { get; set; }
    public bool SupportsMultisampleAutoResolve { get; set; }
    /// <summary>
    /// A number among flags, so 1 and 2 count as different descriptions even though both are
    /// nonzero.
    /// </summary>
    public int SupportsMultisampledTextures { get; set; }
    public bool SupportsRawShadowDepthSampling { get; set; }
    public bool SupportsSeparatedRenderTargetsBlend { get; set; }
    public bool SupportsSetConstantBuffer { get; set; }
    public bool SupportsShadows { get; set; }
    public bool SupportsSparseTextures { get; set; }
    /// <summary>
    /// Also a number, compared by its exact value.
    /// </summary>
    public int SupportsTextureWrapMirrorOnce { get; set; }
    public bool SupportsVibration { get; set; }
    public int SystemMemorySize { get; set; }
    public string? UnsupportedIdentifier { get; set; }
    public bool UsesReversedZBuffer { get; set; }
    /// <summary>
    /// The only array here, and the reason for the handwritten equality. Its order matters: the
    /// same names in another order are unequal. A null array and an empty one are unequal too,
    /// although both add 0 to the hash.
    /// </summary>
    public string[]? CopyTextureSupport { get; set; }

    /// <summary>
    /// Every property must be listed, since one that is missing could change without making two
    /// descriptions unequal. The order affects the hash but not the outcome of Equals. Each call
    /// builds a new array and boxes the numbers and flags, so one comparison builds two such lists.
    /// </summary>
    private object?[] Fields =>
    [
        DeviceModel, DeviceName, DeviceType, OperatingSystem, OperatingSystemFamily, ProcessorCount, ProcessorFrequency,
        ProcessorType, GraphicsDeviceID, GraphicsDeviceName, GraphicsDeviceType, GraphicsDeviceVendor, GraphicsDeviceVendorID,
        GraphicsDeviceVersion, GraphicsMemorySize, GraphicsMultiThreaded, GraphicsShaderLevel, GraphicsUVStartsAtTop,
        HasDynamicUniformArrayIndexingInFragmentShaders, HasHiddenSurfaceRemovalOnGPU, HasMipMaxLevel, MaxCubemapSize,
        MaxTextureSize, MinConstantBufferOffsetAlignment, NpotSupport, SupportedRenderTargetCount, Supports2DArrayTextures,
        Supports32bitsIndexBuffer, Supports3DRenderTextures, Supports3DTextures, SupportsAccelerometer, SupportsAsyncCompute,
        SupportsAsyncGPUReadback, SupportsAudio, SupportsComputeShaders, SupportsCubemapArrayTextures, SupportsGraphicsFence,
        SupportsGyroscope, SupportsHardwareQuadTopology, SupportsInstancing, SupportsLocationService, SupportsMipStreaming,
        SupportsMotionVectors, SupportsMultisampleAutoResolve, SupportsMultisampledTextures, SupportsRawShadowDepthSampling,
        SupportsSeparatedRenderTargetsBlend, SupportsSetConstantBuffer, SupportsShadows, SupportsSparseTextures,
        SupportsTextureWrapMirrorOnce, SupportsVibration, SystemMemorySize, UnsupportedIdentifier, UsesReversedZBuffer,
        CopyTextureSupport,
    ];

    /// <summary>
    /// The equality that a record gets by itself would compare CopyTextureSupport by reference, and
    /// two descriptions read separately would never be equal. When other is null its list is null
    /// as well, and the result is false.
    /// </summary>
    public bool Equals(SystemInfo? other) => FieldValues.Equal(Fields, other?.Fields);

    /// <summary>
    /// The array counts only by its length, so lists of equal length but different content can
    /// share a hash; Equals then tells them apart.
    /// </summary>
    public override int GetHashCode() => FieldValues.Hash(-179448594, Fields);
}
