#!/usr/bin/env bash
# Makes the release packages in dist/, named with the version from Directory.Build.props:
#   WordWheel-VERSION-win-x64.zip       WordWheel.exe (icon inside), its libraries, assets/, settings.json
#   WordWheel-VERSION-osx-arm64.zip     WordWheel.app (Info.plist, icon, assets under Contents/Resources), unsigned
#   WordWheel-VERSION-osx-x64.zip       the same for Intel Macs
#   WordWheel-VERSION-linux-x64.tar.gz  the single-file WordWheel, its libraries, assets/, settings.json,
#                                       WordWheel.desktop and the icon
# Each is self-contained: a player needs no .NET. Usage: bash tools/package.sh [RID ...] (default: all four).
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(win-x64 osx-arm64 osx-x64 linux-x64)
version=$(dotnet msbuild src/Desktop/WordWheel.Desktop.csproj -nologo -getProperty:Version)
dist=$root/dist
mkdir -p "$dist"

# zip keeps the executable bits the Mac and Linux builds need; python's zipfile does too, where zip is missing.
zip_dir() { # zip_dir ARCHIVE FOLDER_IN_CWD
  rm -f "$1"
  if command -v zip >/dev/null 2>&1; then
    zip -qr -X -9 "$1" "$2"
  else
    python3 - "$1" "$2" <<'EOF'
import os, sys, zipfile
with zipfile.ZipFile(sys.argv[1], "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for base, dirs, files in os.walk(sys.argv[2]):
        dirs.sort()
        for name in sorted(files):
            z.write(os.path.join(base, name))
EOF
  fi
}

info_plist() { # info_plist MIN_MACOS_VERSION
  cat <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>WordWheel</string>
  <key>CFBundleDisplayName</key><string>WordWheel</string>
  <key>CFBundleIdentifier</key><string>com.wordwheel.desktop</string>
  <key>CFBundleExecutable</key><string>WordWheel</string>
  <key>CFBundleIconFile</key><string>WordWheel.icns</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSMinimumSystemVersion</key><string>$1</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.word-games</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
EOF
}

for rid in "${rids[@]}"; do
  case $rid in win-x64|osx-arm64|osx-x64|linux-x64) ;; *) echo "unknown target $rid (win-x64, osx-arm64, osx-x64, linux-x64)" >&2; exit 2 ;; esac
  work=$dist/work/$rid
  rm -rf "$work"; mkdir -p "$work"
  echo "== $rid: publishing"
  dotnet publish src/Desktop/WordWheel.Desktop.csproj -c Release -r "$rid" -nologo -v quiet -o "$work/publish" >"$work.log" 2>&1 \
    || { cat "$work.log" >&2; echo "publish for $rid failed" >&2; exit 1; }
  pub=$work/publish
  name=WordWheel-$version-$rid
  case $rid in
    win-x64)
      mv "$pub" "$work/$name"
      (cd "$work" && zip_dir "$dist/$name.zip" "$name")
      out=$dist/$name.zip ;;
    osx-*)
      app=$work/WordWheel.app/Contents
      mkdir -p "$app/MacOS" "$app/Resources"
      # The executable and its native libraries (found beside it); the files it reads go to Resources.
      mv "$pub/WordWheel" "$pub"/*.dylib "$app/MacOS/"
      mv "$pub/assets" "$pub/settings.json" "$app/Resources/"
      cp src/Desktop/Packaging/WordWheel.icns "$app/Resources/"
      info_plist 12.0 >"$app/Info.plist"
      printf 'APPL????' >"$app/PkgInfo"
      leftover=$(ls -A "$pub")
      [ -z "$leftover" ] || { echo "unplaced files in the $rid build: $leftover" >&2; exit 1; }
      (cd "$work" && zip_dir "$dist/$name.zip" WordWheel.app)
      out=$dist/$name.zip ;;
    linux-x64)
      mv "$pub" "$work/$name"
      cp assets/Sprites/app_icon.png "$work/$name/WordWheel.png"
      # A menu entry wants full paths; the README's one line writes them in for where the game was unpacked.
      cat >"$work/$name/WordWheel.desktop" <<'EOF'
[Desktop Entry]
Type=Application
Name=WordWheel
Comment=Spell the hidden words from a wheel of letters
Exec=WordWheel
Icon=WordWheel
Terminal=false
Categories=Game;LogicGame;
EOF
      chmod +x "$work/$name/WordWheel" "$work/$name/WordWheel.desktop"
      rm -f "$dist/$name.tar.gz"
      tar -C "$work" -czf "$dist/$name.tar.gz" "$name"
      out=$dist/$name.tar.gz ;;
  esac
  echo "== $rid: $(basename "$out") $(du -h "$out" | cut -f1)"
done
rm -rf "$dist/work"
