#!/usr/bin/env bash
# Builds the release archives of one version into release/out (or OUT): Linux x64 compiled ahead of time, Windows x64
# and macOS arm64 and x64 self-contained, each with the game's assets, the licences of the fonts and of every library
# shipped, and a text on how to start it; SHA256SUMS beside them. Nothing in an archive needs the .NET SDK or the
# internet to run. The Linux build needs clang and zlib's headers (Debian: clang zlib1g-dev), the packing zip.
# Usage: bash release/build.sh VERSION [OUT] [TARGET...]   (targets: linux-x64 win-x64 osx-arm64 osx-x64; all by default)
set -euo pipefail
cd "$(dirname "$0")/.."
root="$PWD"
version="${1:?usage: release/build.sh VERSION [OUT] [TARGET...]}"
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]]; then
  echo "release/build.sh: the version must read like 1.2.3 or 1.2.3-beta.1, not '$version'" >&2
  exit 2
fi
out="$(mkdir -p "${2:-release/out}" && cd "${2:-release/out}" && pwd)"
shift $(( $# >= 2 ? 2 : 1 ))
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-arm64 osx-x64)
stage="$out/stage"
rm -rf "$stage"
mkdir -p "$stage"

# One publish per system, into the folder the archive is made of. The version given here is the one the game shows.
publish() {
  local rid="$1" folder="$2"
  shift 2
  dotnet publish src/Roadworthy -c Release -r "$rid" -o "$folder" -nologo -v quiet -p:Version="$version" \
    -p:DebugType=none -p:DebugSymbols=false "$@" > "$stage/publish-$rid.log" 2>&1 \
    || { cat "$stage/publish-$rid.log" >&2; echo "release/build.sh: the $rid build failed" >&2; exit 1; }
}

# What every archive holds beside the game: the licences and the text on how to start it.
add_papers() {
  local folder="$1" system="$2"
  mkdir -p "$folder/licences"
  cp release/licences/* "$folder/licences/"
  cp assets/fonts/LICENSE-DejaVu.txt "$folder/licences/DejaVu-fonts.txt"
  sed "s/@VERSION@/$version/g" "release/start/$system.txt" > "$folder/README.txt"
}

# Windows and macOS: the runtime and the game in one executable, the game's code compiled ahead of time (ReadyToRun)
# so that its first frame comes without waiting for the JIT: some 40% sooner than without.
one_file=(--self-contained -p:PublishSingleFile=true -p:PublishReadyToRun=true)

name_of() { echo "roadworthy-$version-$1"; }

build_linux() {
  local name folder
  name="$(name_of linux-x64)"
  folder="$stage/$name"
  # Ahead of time: one native executable beside libraylib.so, started without a runtime to load.
  publish linux-x64 "$folder" -p:PublishAot=true
  rm -f "$folder/roadworthy.dbg"
  add_papers "$folder" linux
  cp release/linux/install.sh "$folder/install.sh"
  cp release/linux/roadworthy.desktop "$folder/roadworthy.desktop"
  chmod +x "$folder/install.sh" "$folder/roadworthy"
  tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
}

build_windows() {
  local name folder
  name="$(name_of windows-x64)"
  folder="$stage/$name"
  # The runtime inside roadworthy.exe; raylib.dll beside it, as Windows looks for it there.
  publish win-x64 "$folder" "${one_file[@]}" -p:ApplicationIcon="$root/assets/icon/roadworthy.ico"
  add_papers "$folder" windows
  (cd "$stage" && zip -qr "$out/$name.zip" "$name")
}

build_macos() {
  local rid="$1" arch="$2" name app
  name="$(name_of "macos-$arch")"
  app="$stage/$name/Roadworthy.app"
  publish "$rid" "$app/Contents/MacOS" "${one_file[@]}"
  mkdir -p "$app/Contents/Resources"
  cp assets/icon/roadworthy.icns "$app/Contents/Resources/roadworthy.icns"
  # macOS reads the bundle's version as numbers only: 1.2.3-beta.1 is bundle version 1.2.3.
  sed -e "s/@VERSION@/$version/g" -e "s/@NUMBERS@/${version%%-*}/g" release/macos/Info.plist > "$app/Contents/Info.plist"
  chmod +x "$app/Contents/MacOS/roadworthy"
  add_papers "$stage/$name" macos
  (cd "$stage" && zip -qry "$out/$name.zip" "$name")
}

for target in "${targets[@]}"; do
  case "$target" in
    linux-x64) build_linux ;;
    win-x64) build_windows ;;
    osx-arm64) build_macos osx-arm64 arm64 ;;
    osx-x64) build_macos osx-x64 x64 ;;
    *) echo "release/build.sh: no target '$target' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;;
  esac
done

# The sums of every archive of this version, as `sha256sum -c SHA256SUMS` checks them.
shopt -s nullglob
(cd "$out" && archives=("roadworthy-$version"-*.tar.gz "roadworthy-$version"-*.zip) \
  && sha256sum "${archives[@]}" > "roadworthy-$version-SHA256SUMS.txt")
rm -rf "$stage"
ls -1 "$out"/roadworthy-"$version"-*
